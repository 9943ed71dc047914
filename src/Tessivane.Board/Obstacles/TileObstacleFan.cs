namespace Tessivane.Models;

/// <summary>Makes pieces on its cell fall towards its side.</summary>
public sealed class TileObstacleFan : TileObstacle;

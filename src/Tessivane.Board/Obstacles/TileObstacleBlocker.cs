namespace Tessivane.Models;

/// <summary>A wall.</summary>
public sealed class TileObstacleBlocker : TileObstacle;

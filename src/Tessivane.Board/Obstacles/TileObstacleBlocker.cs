namespace Tessivane.Models;

/// <summary>A wall on one side of a cell. The obstacles file names it by its kind, "blocker".</summary>
public sealed class TileObstacleBlocker : TileObstacle;

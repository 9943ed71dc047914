namespace Tessivane.Models;

/// <summary>An inlet for a breakable. While the layout holds ticking bombs, every generator brings those in its place.</summary>
public sealed class TileObstacleGenerator : TileObstacle
{
    public Piece? TargetPiece { get; init; }
}

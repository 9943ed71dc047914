namespace Tessivane.Models;

/// <summary>One end of a portal. Pieces fall from the input into the output; balloons fly the other way.</summary>
public sealed class TileObstacleTeleporter : TileObstacle
{
    public bool Input { get; init; }
}

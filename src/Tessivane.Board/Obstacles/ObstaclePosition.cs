/*
 * Names a place in a cell; TileObstacle.Side turns the four sides into steps.
 */
namespace Tessivane.Models;

public enum ObstaclePosition
{
    None,
    Middle,
    Right,
    Left,
    Top,
    Bottom,
}

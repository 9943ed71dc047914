/*
 * Examines the obstacles in each layout of a level for fittings whose settings do not fit their
 * surroundings. Faults finds out once per layout whether there are ticking bombs, and FaultOf
 * judges each obstacle by that and by its cell.
 */
using Tessivane.Models;


namespace Tessivane.Tools.Check.Levels;

/// <summary>Fans, portals and chutes do what they appear to do.</summary>
internal sealed class FittingsAreSound : ILevelRule
{
    public IEnumerable<string> Faults(Level level) =>
        from layout in level.Layouts()
        let hasBombs = layout.TickingBombs().Count > 0
        from cell in layout.ByRows
        from obstacle in cell.Obstacles
        let fault = FaultOf(obstacle, cell, hasBombs)
        where fault is not null
        select level.Fault(cell, fault);

    /// <summary>
    /// Bombs in a layout replace what its chutes bring, so a chute that names a piece needs a
    /// layout without bombs, and one that names none needs a layout with them.
    /// </summary>
    private static string? FaultOf(TileObstacle obstacle, TileData cell, bool hasBombs) => obstacle switch
    {
        TileObstacleFan when obstacle.Side != cell.Direction => $"'{obstacle}' disagrees with the way pieces fall here",
        TileObstacleTeleporter { Input: false } when cell.Position == Position.Zero => "no portal may come out in the bottom left corner",
        TileObstacleGenerator { TargetPiece: { } goods } when hasBombs => $"the layout's bombs take the place of this chute's '{goods}'",
        TileObstacleGenerator { TargetPiece: null } when !hasBombs => "the chute brings nothing, as the layout has no ticking bomb",
        _ => null,
    };
}

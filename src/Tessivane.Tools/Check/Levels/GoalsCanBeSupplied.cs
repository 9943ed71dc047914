/*
 * Compares each goal's target with what a layout can yield. Endless lists what keeps arriving, and
 * a goal that any of it serves is skipped, since no total limits it. For the rest, Supply adds up
 * what lies on the cells, or MovesGiven the extra moves. Every layout must suffice by itself, and
 * a supply equal to the target is enough.
 */
using Tessivane.Models;


namespace Tessivane.Tools.Check.Levels;

/// <summary>The board holds, or keeps bringing, as much as each goal asks for.</summary>
internal sealed class GoalsCanBeSupplied : ILevelRule
{
    public IEnumerable<string> Faults(Level level) =>
        from layout in level.Layouts()
        from goal in level.Objectives
        where !Endless(level, layout).Any(goal.Objective.HasCollectible)
        let supply = goal.Objective is ObjectiveMove
            ? level.Moves + layout.ByRows.Sum(MovesGiven)
            : layout.ByRows.Sum(cell => Supply(goal.Objective, cell))
        where supply < goal.TargetCount
        select $"goals: '{goal.Objective}' asks for {goal.TargetCount}, and the board can supply {supply}";

    // Ivy is not among them, for all of it can be cut before it grows.
    private static IEnumerable<Entity?> Endless(Level level, BoardGrid layout) =>
    [
        .. level.UsedPieces,
        .. level.Settings.SpecialPieces,
        .. layout.ByRows.Any(cell => cell.Tile.CanGenerateCollectible) ? level.CollectiblePieces : [],
        .. layout.ByRows.SelectMany(cell => cell.Obstacles).SelectMany(obstacle => BroughtBy(obstacle, layout)),
        .. layout.ByRows.SelectMany(cell => cell.Blocks).Select(layer => layer.Block).OfType<BlockBlocker>()
            .Where(block => block.ResetsOnDestroy).Select(block => (Entity?)block.GeneratorPiece ?? block),
    ];

    /// <summary>
    /// With ticking bombs in the layout a chute brings those; only without them does its own target
    /// piece count, which may be null.
    /// </summary>
    private static IEnumerable<Piece?> BroughtBy(TileObstacle obstacle, BoardGrid layout) => obstacle switch
    {
        TileObstacleGenerator chute => layout.TickingBombs().DefaultIfEmpty(chute.TargetPiece),
        TileObstacleBalloon burner => burner.Balloons,
        TileObstacleColorSwap dye => [dye.TargetColor],
        _ => [],
    };

    /// <summary>
    /// A box gives its moves once per point of health: 2 added moves and a maximum health of 3 make
    /// 6, so a level of 20 moves can supply 26.
    /// </summary>
    private static int MovesGiven(TileData cell) =>
        (cell.Piece is PieceBreakable box ? box.AddedMoves * box.MaxHealth : 0)
        + cell.Blocks.Select(layer => layer.Block).OfType<BlockBlocker>().Sum(block => block.AddedMoves);

    private static int Supply(Objective goal, TileData cell)
    {
        // A hidden object is counted only at the cell of its own position, so other cells that
        // refer to it do not add to the sum.
        var hidden = cell.HiddenObject is { } found && found.HiddenObjectPos == cell.Position && goal.HasCollectible(found.Block);
        // Placeholders are skipped. Two matching layers of health 2 and 3 supply 5 to a goal that
        // collects on each hit, and 2 to any other.
        var layers = cell.Blocks.Where(layer => !layer.IsPlaceholder && goal.HasCollectible(layer.Block))
            .Sum(layer => goal is ObjectiveCollectible { CollectOnHit: true } ? layer.Health : 1);
        return layers + (hidden ? 1 : 0) + (goal.HasCollectible(cell.Piece) ? 1 : 0);
    }
}

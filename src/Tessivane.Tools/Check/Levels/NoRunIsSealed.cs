/*
 * Looks for matches that stand ready but cannot be cleared by matching. Faults lays each shape in
 * Matches on every cell in turn, and Seals must hold for all the cells that it covers.
 */
using Tessivane.Models;


namespace Tessivane.Tools.Check.Levels;

/// <summary>No ready match lies wholly under covers that matches cannot crack: it would match for ever.</summary>
internal sealed class NoRunIsSealed : ILevelRule
{
    /// <summary>
    /// Steps from a starting cell: three in a line each way, and a square. Longer runs contain one
    /// of these.
    /// </summary>
    private static readonly Position[][] Matches =
    [
        [new(0, 0), new(1, 0), new(2, 0)],
        [new(0, 0), new(0, 1), new(0, 2)],
        [new(0, 0), new(1, 0), new(0, 1), new(1, 1)],
    ];

    public IEnumerable<string> Faults(Level level) =>
        from layout in level.Layouts()
        from cell in layout.ByRows
        where Matches.Any(shape => shape.All(step => Seals(layout.At(cell.Position + step), cell.Piece)))
        select level.Fault(cell, "a ready match lies wholly under covers that matches cannot crack");

    /// <summary>
    /// Where At gives null the pattern fails, so a shape that reaches beyond the cells is no match.
    /// </summary>
    private static bool Seals(TileData? cell, Piece? colour) =>
        cell?.GetTopAliveBlock() is { Block.CanBeCrackedWithBoosterOnly: true }
        && !cell.CanRemovePieceUnderBlocks() && cell.ComparePieces(colour);
}

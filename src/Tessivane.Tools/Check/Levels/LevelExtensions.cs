/*
 * Gives the level rules shared ways to word a fault and to go through a level's layouts and bombs.
 */
using Tessivane.Models;


namespace Tessivane.Tools.Check.Levels;

internal static class LevelExtensions
{
    /// <summary>
    /// The cell's name comes from the level's own layout, even if the cell belongs to a premade
    /// one.
    /// </summary>
    public static string Fault(this Level level, TileData cell, string fault) => $"cell {level.Layout.NameOf(cell.Position)}: {fault}";

    /// <summary>The level's own layout and then its premade ones.</summary>
    public static IEnumerable<BoardGrid> Layouts(this Level level) => level.ExtraPremadePieces.Prepend(level.Layout);

    public static List<Piece> TickingBombs(this BoardGrid layout) =>
        [.. layout.ByRows.Select(cell => cell.Piece).OfType<PieceNormal>().Where(piece => piece.IsTickingBomb)];
}

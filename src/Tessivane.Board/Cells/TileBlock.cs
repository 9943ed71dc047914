namespace Tessivane.Models;

/// <summary>The multi-cell block that covers a cell. It starts at its top-left cell, whose layer holds the real health.</summary>
/// <param name="ColorCodes">The colours of a pinwheel as the level laid it out.</param>
public sealed record TileBlock(Size BlockSize, Position StartPos, IReadOnlyList<string> ColorCodes)
{
    public IEnumerable<Position> Cells =>
        from i in Enumerable.Range(0, BlockSize.Width)
        from j in Enumerable.Range(0, BlockSize.Height)
        select StartPos + new Position(i, -j);
}

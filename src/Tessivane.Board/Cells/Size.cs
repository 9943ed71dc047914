/*
 * Pairs a width and a height in cells, compared by value.
 */
namespace Tessivane.Models;

/// <summary>An extent in cells.</summary>
public readonly record struct Size(int Width, int Height)
{
    /// <summary>
    /// One long side is enough: 1x2 counts, 1x1 does not.
    /// </summary>
    public bool IsBiggerThanOneBlock => Width > 1 || Height > 1;

    public override string ToString() => FormattableString.Invariant($"{Width}x{Height}");
}

/*
 * Clears the whole row or column through its cell when it goes off alone, as its direction tells.
 */
namespace Tessivane.Models;

public sealed class PieceSpecialRocket : PieceSpecial
{
    public enum RocketType
    {
        Horizontal,
        Vertical,
    }

    /// <summary>
    /// Left unset, it is Horizontal, the enum's zero value.
    /// </summary>
    public RocketType RocketDirection { get; init; }

    public override SpecialPiece Kind => RocketDirection == RocketType.Horizontal ? SpecialPiece.Horizontal : SpecialPiece.Vertical;

    public override IEnumerable<Position> Pattern(BoardGrid grid, Position centre) =>
        RocketDirection == RocketType.Horizontal ? grid.Row(centre.y) : grid.Column(centre.x);
}

using Tessivane.Models;

namespace Tessivane.Game.Events.Butler;

/// <param name="Moves">Offered when the level runs out of moves.</param>
/// <param name="Boosters">Put on the board as the level begins.</param>
public sealed record ButlerRewards(int Moves, SpecialPiece[] Boosters)
{
    public static readonly ButlerRewards None = new(0, []);
}

using Tessivane.Game.App.PlayerProfile;
using Tessivane.Models;

namespace Tessivane.Game.Levels.Popups.GiveUp;

/// <param name="Steps">The out-of-moves offers, in the order they are made during one play.</param>
public sealed record OfferLadder(IReadOnlyList<OfferLadder.Step> Steps)
{
    public const string Address = "economy/out-of-moves";

    /// <param name="Price">In coins.</param>
    /// <param name="AddedMoves">Moves added to the level.</param>
    /// <param name="Boosters">Specials placed on the board.</param>
    /// <param name="Helper">A helper added to the wallet.</param>
    public sealed record Step(int Price, int AddedMoves, SpecialPiece[]? Boosters = null, GameplayItem? Helper = null);
}

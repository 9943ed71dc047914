using Tessivane.Engine.Content;
using Tessivane.Engine.Hosting;
using Tessivane.Models;

namespace Tessivane.Game.Events.Butler;

/// <param name="ButlerRewards">A row for a streak of one win, of two, and so on.</param>
public sealed record ButlerRewardsData(ButlerRewards[] ButlerRewards)
{
    public const string Address = "events/butler";

    public static ButlerRewardsData Load() => Stores.Content.Load<ButlerRewardsData>(Address);

    /// <summary>What the streak brings to a level that starts now. Each rocket's direction is drawn anew.</summary>
    public ButlerRewards Draw(ButlerEventData streak)
    {
        if (!streak.IsEventActive || !streak.IsButlerActivated())
            return Tessivane.Game.Events.Butler.ButlerRewards.None;
        var row = ButlerRewards[Math.Min(streak.CurrentButlerLevel, ButlerRewards.Length) - 1];
        SpecialPiece[] rockets = [SpecialPiece.Horizontal, SpecialPiece.Vertical];
        return row with { Boosters = [.. row.Boosters.Select(kind => rockets.Contains(kind) ? Rng.Game.Pick(rockets) : kind)] };
    }
}

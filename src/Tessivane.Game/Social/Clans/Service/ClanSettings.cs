using Tessivane.Engine.Content;

namespace Tessivane.Game.Social.Clans.Service;

/// <param name="LivesRequestLimitPerDay">How many helps are rewarded in one UTC day.</param>
/// <param name="BadgeFrames">The art of a flag's frame. A flag code names art by its place, so only append to these three lists.</param>
/// <param name="BadgeColors">The art of its cloth: at least one for every five icons.</param>
/// <param name="BadgeIcons">The art of its emblem.</param>
public sealed record ClanSettings(int LivesRequestLimitPerDay, string[] BadgeFrames, string[] BadgeColors, string[] BadgeIcons)
{
    public const string Address = "social/clans";

    /// <summary>The level from which a player may found or join a clan.</summary>
    public const int OpeningLevel = 35;

    public static ClanSettings Current => Stores.Content.Load<ClanSettings>(Address);
}

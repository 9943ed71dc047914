using Tessivane.Engine.Content;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Server.SystemPages;

/// <param name="LoadingQuotes">One shows under the bar between scenes.</param>
/// <param name="LoadingTips">One shows over it.</param>
/// <param name="RateReward">What the rate-us page gives for the first rating.</param>
/// <param name="NewsIcons">The art that a news item names by number; the first stands in for an unknown one.</param>
public sealed record SystemPageContent(string[] LoadingQuotes, LoadingTip[] LoadingTips, Reward RateReward, string[] NewsIcons)
{
    public const string Address = "app/system-pages";

    public static SystemPageContent Current => Stores.Content.Load<SystemPageContent>(Address);
}

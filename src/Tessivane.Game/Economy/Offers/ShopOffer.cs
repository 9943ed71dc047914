using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Server;

namespace Tessivane.Game.Economy.Offers;

/// <summary>An offer's terms. The members are the keys of the server's "shopoffers" records.</summary>
public sealed record ShopOffer
{
    public const int HomeType = 0;
    public const int LoseType = 1;

    public static readonly ShopOffer One = BuiltIn("ShopOfferOne", hours: 8, level: 41);
    public static readonly ShopOffer Two = BuiltIn("ShopOfferTwo", hours: 72, level: 47);
    public static readonly ShopOffer Endless = BuiltIn("ShopOfferEndlessOffer", hours: 48, level: 70) with { oneTimeOffer = false };
    public static readonly ShopOffer Lose = BuiltIn("ShopOfferLose", hours: 72, level: 43) with { offerType = LoseType };

    /// <summary>Also the id of the product that it sells.</summary>
    public string offerName { get; init; } = "";

    /// <summary>Shown in developer mode only.</summary>
    public bool dev { get; init; }

    public int durationHours { get; init; }

    public int requiredLevel { get; init; }

    /// <summary>When false, a built-in offer loses its record once it has ended, and so can come back.</summary>
    public bool oneTimeOffer { get; init; }

    /// <summary>0 at home, 1 beside the out-of-moves popup.</summary>
    public int offerType { get; init; }

    /// <summary>None for a built-in offer, whose contents are in the shop's catalogue.</summary>
    public ShopOfferContents? contents { get; init; }

    public int[] sequencesDays { get; init; } = [];

    public string PageName => offerName + "-page";

    public bool IsLevelReached => ProfileHelper.Profile.Level.LevelNumber >= requiredLevel;

    public bool IsActive()
    {
        Log.Info($"ShopOffer is active - offer name: {offerName}, dev: {dev}");
        if (dev && !ServerManager.Instance.DevMode)
            return false;

        var offers = ShopOffersData.Current;
        var purchased = offers.IsPurchased(offerName);
        var level = ProfileHelper.Profile.Level.LevelNumber;
        Log.Info($"{offerName} isActive {IsLevelReached}, required level: {requiredLevel}, current: {level}");
        Log.Info($"{offerName} isPurchased {purchased}");
        if (offers.TryFindOfferByName(offerName, out var record))
        {
            ProfileHelper.KeepWithinLength(record.endDate, TimeSpan.FromHours(durationHours), Clock.UtcNow, end => record.endDate = end);
            Log.Info($"Profile.TryFindOfferByName - is available: {record.IsAvailable()}");
            return record.IsAvailable() && IsLevelReached && !purchased;
        }

        if (!offers.TryFindSequentialOfferByName(offerName, out var sequence))
            return IsLevelReached && !purchased;
        ProfileHelper.KeepWithinLength(
            sequence.NextActivationDate, TimeSpan.FromDays(sequence.NextActivationDaysfrom), Clock.UtcNow, next => sequence.NextActivationDate = next);
        return sequence.IsNewSequence();
    }

    /// <summary>Starts its window now, unless it has one.</summary>
    public ShopOfferData OpenWindow() => ShopOffersData.Current.SaveOfferData(offerName, Clock.UtcNow.AddHours(durationHours).Ticks);

    private static ShopOffer BuiltIn(string name, int hours, int level) =>
        new() { offerName = name, durationHours = hours, requiredLevel = level, oneTimeOffer = true };
}

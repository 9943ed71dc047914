using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.DailyBonus;
using Tessivane.Game.Economy.Offers.Lose;
using Tessivane.Game.Economy.PiggyBank;
using Tessivane.Game.Economy.ReturnGift;
using Tessivane.Game.Economy.Wheel;
using Tessivane.Game.Levels.Popups.GiveUp;

namespace Tessivane.Tools.Autoplay;

/// <summary>The pages and offers that a run has met, and those that it should have.</summary>
internal sealed class Sightings
{
    /// <summary>The level by which each has been on the screen. Those that keep to days of the week are given a week's play.</summary>
    private static readonly (int Level, string Name)[] Due =
    [
        (15, "Butler-Page"),
        (20, "event-norooz1403-page"),
        (20, "rivodudavad-page"),
        (25, "ShopOfferSpecial-page"),
        (25, "MegaRainbow-Page"),
        (30, nameof(PiggyBankMenuUiPage)),
        (35, nameof(WheelOfFortuneUIPage)),
        (40, "ShopOfferSeason-page"),
        (40, "TreasureHunterStartEventUI-Page"),
        (45, "ShopOfferOne-page"),
        (50, "ShopOfferTwo-page"),
        (60, nameof(DailyBonusMenuUiPage)),
        (75, "ShopOfferEndlessOffer-page"),
        (100, "PillowCarnivalUI-Page"),
        (100, "BakeOffUI-Page"),
        (100, "ShopOfferPremium-page"),
        (100, nameof(UIShopOfferLoseItem)),
        (100, WelcomeBackUi.Id),
    ];

    private readonly Dictionary<string, int> _metAtLevel = [];

    public void Look()
    {
        if (Sight.TopPage is not { UiPageState: UiPageState.Active } page)
            return;
        var level = ProfileHelper.Profile.Level.LevelNumber;
        _metAtLevel.TryAdd(page.PageName, level);
        if (page is UIOutOfMovesPopup && page.Find<UIShopOfferLoseItem>() is not null)
            _metAtLevel.TryAdd(nameof(UIShopOfferLoseItem), level);
    }

    public List<string> Missed(int levelsWon) =>
        [.. Due.Where(due => due.Level <= levelsWon && !_metAtLevel.ContainsKey(due.Name)).Select(due => due.Name)];

    public override string ToString() => string.Join(", ", _metAtLevel.Select(met => $"{met.Key} ({met.Value})"));
}

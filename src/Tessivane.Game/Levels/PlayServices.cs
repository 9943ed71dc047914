/*
 * Gives a level run its access to the player's profile, stored preferences and analytics, so that
 * the rules reach them only through three interfaces. LevelManager calls TakeSetup once, while it
 * is being constructed, and the returned setup carries this same object as player, preferences and
 * analytics. The remaining members forward to ProfileHelper, Stores.Preferences or the
 * AnalyticsManager and hold no state of their own.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;
using Tessivane.Game.App;
using Tessivane.Game.App.Analytics;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards.Parts;
using Tessivane.Game.Events.TreasureHunter;
using Tessivane.Models;

namespace Tessivane.Game.Levels;

/// <summary>Connects a play's rules to the profile, the preferences and analytics.</summary>
internal sealed class PlayServices : ILevelPlayer, ILevelPreferences, ILevelAnalytics
{
    public int CurrentLevelId => ProfileHelper.Profile.Level.CurrentLevelId;

    public int Coins => Wallet.CoinCount;

    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    private static AnalyticsManager Analytics => GameManager.Instance.AnalyticsManager;

    /// <summary>The set-up of the next play. It uses up the chosen start boosters.</summary>
    public LevelSetup TakeSetup(int seed)
    {
        // Reported to analytics as the amount for each chosen booster; no coins are taken from the
        // wallet here.
        const float BoosterCoinValue = 233.33333f;
        var game = GameManager.Instance;
        // Copied before the clear below, which would otherwise empty the list that the setup is
        // given.
        List<BoosterData> boosters = [.. game.SelectedBoosters];
        game.SelectedBoosters.Clear();
        foreach (var booster in boosters)
            SendResourceSink("Coin", BoosterCoinValue, "Booster", booster.BoosterType.ToGamePlayItem().ToString());

        var butler = game.ButlerRewardsData.Draw(Wallet.ButlerData);
        // The run draws from a generator made from the caller's seed, so the same seed repeats the
        // same sequence of numbers.
        return new LevelSetup(new Random(seed))
        {
            SelectedBoosters = boosters,
            ButlerBoosters = butler.Boosters,
            ButlerMoves = butler.Moves,
            IsMegaRainbowActivated = Wallet.MegaRainbowData.IsMegaRainbowActivated(),
            Player = this,
            Preferences = this,
            Analytics = this,
            Log = line => Log.Warning(line),
        };
    }

    /// <summary>
    /// Adds minus one, which takes a single booster out of the wallet.
    /// </summary>
    public void TakeBooster(SpecialPiece booster) => Wallet.Add(booster.ToGamePlayItem(), -1);

    public bool TryAdvanceTreasureHunter() => new TreasureHunterModel().TryAdvance();

    public void SaveWallet() => ProfileHelper.SaveWallet();

    public int GetInt(string key) => Stores.Preferences.GetInt(key);

    public void SetInt(string key, int value) => Stores.Preferences.SetInt(key, value);

    /// <summary>
    /// Asks Has first, so that a missing key gives null and not whatever the store returns by
    /// default.
    /// </summary>
    public string? GetString(string key) => Stores.Preferences.Has(key) ? Stores.Preferences.GetString(key) : null;

    public void SetString(string key, string value) => Stores.Preferences.SetString(key, value);

    public void Save() => Stores.Preferences.Save();

    public void SendProgressionStart(string progression, int score) =>
        Analytics.SendProgressionEvent(ProgressionEventType.Start, progression, null, null, score);

    public void SendResourceSink(string currency, float amount, string itemType, string itemId) =>
        Analytics.SendResourceEvent(ResourceEventType.Sink, currency, amount, itemType, itemId);

    public void SendDesign(string name, string parameter, float value) => Analytics.SendDesignEvent(name, [parameter], value);
}

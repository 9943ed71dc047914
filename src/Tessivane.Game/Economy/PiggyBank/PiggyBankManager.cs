/*
 * Runs the piggy bank as a set of states kept in one saved record: filling, base offer, full offer
 * and cooldown. A won level leads to TryDepositAfterWin, and Deposit adds the coins and picks the
 * next status. A full bank or a purchase starts a timed period in SetCooldownFromNow;
 * AutoExitCooldownIfExpired then either ends it through ResetToFilling or sets a timer that will.
 * PeriodEnd derives the end from the saved status, key and start time, so a period goes on across
 * restarts once Reload has read the record.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App;
using Tessivane.Game.App.Countdowns;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.Storage;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Levels;

namespace Tessivane.Game.Economy.PiggyBank;

/// <summary>Puts coins in the bank for each win, and runs the weeks that follow its filling or its breaking.</summary>
public sealed class PiggyBankManager : MonoSingleton<PiggyBankManager>
{
    public const string StorageKey = "piggy_bank";

    /// <summary>
    /// These name the timers, and are also saved in activeTimerKey, from which PeriodEnd tells
    /// which length applies.
    /// </summary>
    private const string FullKey = "piggy_reset_full";
    private const string BaseKey = "piggy_cooldown_base";
    private const string DiscountKey = "piggy_cooldown_discount";
    private const int PopupPriority = 5;

    /// <summary>
    /// One request for the manager's whole life. CheckFirstShown may register it again until its
    /// callback has set firstShown.
    /// </summary>
    private readonly PopupRequest _firstShow;

    public PiggyBankManager() => _firstShow = new PopupRequest(nameof(PiggyBankMenuUiPage), PopupPriority, () =>
    {
        State.firstShown = true;
        SaveState();
    });

    public enum BuyType
    {
        Base,
        Full,
    }

    public PiggyBankConfig Config { get; set; } = Stores.Content.Load<PiggyBankConfig>(PiggyBankConfig.Address);

    public PiggyBankState State { get; private set; } = new();

    /// <summary>The offer that was bought last.</summary>
    public BuyType buyType { get; private set; }

    /// <summary>What breaking the bank would buy now, if it can be broken.</summary>
    public ShopOfferContents? Offer => State.status switch
    {
        PiggyBankStatus.OfferBase => Config.BaseCoinAmount,
        PiggyBankStatus.OfferDiscount => Config.DiscountCoinAmount,
        _ => null,
    };

    /// <summary>When the running period ends, in UTC.</summary>
    public DateTime? PeriodEnd => (State.status, State.activeTimerKey) switch
    {
        (PiggyBankStatus.OfferDiscount, FullKey) => State.LastUpdated.AddDays(Config.CooldownAfterFullNoPurchaseDays),
        (PiggyBankStatus.Cooldown, DiscountKey) => State.LastUpdated.AddDays(Config.CooldownAfterDiscountPurchaseDays),
        (PiggyBankStatus.Cooldown, _) => State.LastUpdated.AddDays(Config.CooldownAfterBasePurchaseDays),
        _ => null,
    };

    private static int LevelNumber => ProfileHelper.Profile.Level.LevelNumber;

    /// <summary>Listens, once, for the win of the level being played. The level scene calls it, since each play has its own run.</summary>
    public void SubscribeWinEvent(bool subscribe)
    {
        if (Linker.Link?.LevelManager.Run is not { } run)
        {
            Log.Info("PiggyBank >> Linker or LevelManager not ready.");
            return;
        }

        // Removed before it is added, so that subscribing twice to one run does not deposit twice
        // for its win. To unsubscribe, this is all that is needed.
        run.OnGameWonProcessFinished -= OnGameWonProcessFinished;
        if (!subscribe)
            return;
        run.OnGameWonProcessFinished += OnGameWonProcessFinished;
        Log.Info("PiggyBank >> Subscribed to OnGameWonProcessFinished.");
    }

    public void ForceReSubscribe()
    {
        Log.Info("PiggyBank >> Force re-subscribing...");
        SubscribeWinEvent(true);
    }

    public void TryDepositAfterWin()
    {
        // Ends a period that has run out, so that this win already counts. A period still running
        // keeps the timer it has.
        AutoExitCooldownIfExpired(rehydrateTimer: false);
        if (LevelNumber < Config.UnlockLevel)
            Log.Info($"PiggyBank >> Locked. CurrentLevel={LevelNumber}, UnlockLevel={Config.UnlockLevel}");
        else if (State.status == PiggyBankStatus.Cooldown)
            Log.Info("PiggyBank >> In cooldown; deposit skipped.");
        else if (State.status == PiggyBankStatus.OfferDiscount)
            Log.Info($"PiggyBank >> No deposit - Status is {State.status} (not Filling/OfferBase)");
        else
            Deposit(Config.PerWinBaseCoins);
    }

    public void CheckFirstShown()
    {
        if (!State.firstShown && LevelNumber >= Config.UnlockLevel)
            SceneFlowManager.Instance?.RegisterPopup(_firstShow);
    }

    /// <summary>Queues the bank's page once for each offer of a fill.</summary>
    public void CheckPiggyBankFull()
    {
        if (State.status == PiggyBankStatus.OfferDiscount)
            SetOfferState(ref State.discountOffrShow);
        else if (State.status == PiggyBankStatus.OfferBase)
            SetOfferState(ref State.baseOfferShow);
        SaveState();
    }

    /// <summary>Notes that the page has shown every deposit.</summary>
    public void SetLastCoinsUpdate()
    {
        (State.lastCoins, State.remainedCoins) = (State.coins, 0);
        SaveState();
    }

    public void StartBasePurchaseCooldown() => StartPurchaseCooldown(BuyType.Base, BaseKey);

    public void StartDiscountPurchaseCooldown() => StartPurchaseCooldown(BuyType.Full, DiscountKey);

    public void SaveState() => StorageManager.SaveRecord(StorageKey, State);

    /// <summary>Takes up the saved record, in place of the one in memory and its countdown.</summary>
    public void Reload()
    {
        // The old countdown goes first, or it could later reset the record that is loaded here.
        StopTimers();
        LoadState();
        AutoExitCooldownIfExpired(rehydrateTimer: true);
    }

    protected override void OnWake()
    {
        base.OnWake();
        Log.Info($"PiggyBank >> Config loaded. UnlockLevel={Config.UnlockLevel}, DepositPerWin={Config.PerWinBaseCoins}");
        Reload();
    }

    /// <summary>
    /// Stops all three keys and not just the active one, so that no countdown of an earlier period
    /// is left over.
    /// </summary>
    private static void StopTimers() => Array.ForEach([FullKey, BaseKey, DiscountKey], TimerManager.Instance.StopTimer);

    /// <summary>
    /// Takes the state's own flag by reference, so that setting it marks the offer as announced in
    /// the record that CheckPiggyBankFull then saves.
    /// </summary>
    private static void SetOfferState(ref bool isShown)
    {
        if (!isShown)
            SceneFlowManager.Instance?.RegisterPopup(new PopupRequest(nameof(PiggyBankMenuUiPage), PopupPriority));
        isShown = true;
    }

    private void OnGameWonProcessFinished()
    {
        Log.Info("PiggyBank >> OnGameWonProcessFinished received.");
        TryDepositAfterWin();
    }

    private void LoadState()
    {
        State = StorageManager.LoadRecord<PiggyBankState>(StorageKey);
        // A version 0 record does not resume its cooldown. The version is raised to at least 1
        // below and saved, so this happens once for a record.
        if (State is { version: 0, status: PiggyBankStatus.Cooldown })
        {
            Log.Info("PiggyBank >> Migrated old cooldown state to Filling");
            State.status = PiggyBankStatus.Filling;
        }

        // Periods are counted from this time. Left at zero, it would put their end far in the
        // past, and a running one would expire at once.
        if (State.lastUpdatedUtcTicks == 0)
            State.lastUpdatedUtcTicks = Clock.UtcNow.Ticks;
        State.version = Math.Max(State.version, 1);
        // Also saves the record, including the changes made above.
        SetLastCoinsUpdate();
    }

    private void Deposit(int amount)
    {
        // Where the page starts its count. It stays put while deposits are unseen: two wins of 100
        // on top of 500 leave lastCoins at 500, remainedCoins at 200 and coins at 700.
        if (State.remainedCoins == 0)
            State.lastCoins = State.coins;
        // Set, where remainedCoins adds up: the icon's flight shows the latest win, and its count
        // then runs on to the whole sum.
        State.iconRemainedCoins = amount;
        State.remainedCoins += amount;
        State.coins += amount;
        State.lastUpdatedUtcTicks = Clock.UtcNow.Ticks;
        // Full is tested first and includes any excess, while the base offer needs the exact sum.
        // With a threshold of 1800 and 100 coins a win, the 18th win opens the base offer and the
        // 19th ends it.
        State.status = State.coins >= Config.Threshold2Full ? PiggyBankStatus.OfferDiscount
            : State.coins == Config.Threshold1 ? PiggyBankStatus.OfferBase
            : PiggyBankStatus.Filling;
        // The new status must be in place by now, because PeriodEnd needs it to find the end of
        // the full bank's period.
        if (State.status == PiggyBankStatus.OfferDiscount)
            StartFullNoPurchaseCooldown();
        else if (State.status == PiggyBankStatus.OfferBase)
            Log.Info($"PiggyBank >> Reached threshold1 ({State.coins}). Status changed to OfferBase.");
        else
            Log.Info($"PiggyBank >> is Filling ({Config.Threshold1}). Status changed to filling.");
        Log.Info($"PiggyBank >> Deposit after win: +{amount} (from {State.lastCoins} to {State.coins}), status: {State.status}");
        SaveState();
    }

    private void StartFullNoPurchaseCooldown()
    {
        Log.Info("PiggyBank >> PIGGY BANK IS FULL! Status changed to OfferDiscount. Starting 7-day reset timer...");
        // The coins and the status stay, since a full bank can still be bought until its period
        // ends.
        SetCooldownFromNow(FullKey, zeroImmediately: false);
    }

    private void StartPurchaseCooldown(BuyType type, string timerKey)
    {
        // The page shown after a purchase reads this to tell which sum came out.
        buyType = type;
        SetCooldownFromNow(timerKey, zeroImmediately: true);
    }

    private void SetCooldownFromNow(string timerKey, bool zeroImmediately)
    {
        // Buying a full bank also ends its reset countdown here, which would otherwise cut the new
        // cooldown short.
        StopTimers();
        // The status has to be Cooldown before the timer is set below, as PeriodEnd gives no end
        // while the bank is filling or on its base offer.
        if (zeroImmediately)
            State.ResetPiggy(PiggyBankStatus.Cooldown);
        (State.activeTimerKey, State.lastUpdatedUtcTicks) = (timerKey, Clock.UtcNow.Ticks);
        SaveState();
        // Normally sets the timer. If the configured length is 0 days, the end is already reached
        // and the bank goes straight back to filling.
        AutoExitCooldownIfExpired(rehydrateTimer: true);
        Log.Info($"PiggyBank >> Started cooldown timer: {timerKey} for {(PeriodEnd - State.LastUpdated)?.TotalHours} hours");
    }

    private void AutoExitCooldownIfExpired(bool rehydrateTimer)
    {
        // No period is running, as while the bank fills, so there is nothing to end or to time.
        if (PeriodEnd is not { } end)
            return;
        // The end itself counts as expired: 7 days from Monday 10:00 are over at 10:00 sharp on
        // the next Monday.
        if (Clock.UtcNow >= end)
            ResetToFilling();
        else if (rehydrateTimer)
            TimerManager.Instance.StartTimer(State.activeTimerKey is null or "" ? BaseKey : State.activeTimerKey, end, 2, ResetToFilling);
    }

    private void ResetToFilling()
    {
        // Read before ResetPiggy, which replaces the status that the log line is about.
        var period = State.status == PiggyBankStatus.Cooldown ? "Cooldown" : "Full 7-day timer";
        Log.Info($"PiggyBank >> {period} expired. Resetting to Filling.");
        State.ResetPiggy(PiggyBankStatus.Filling);
        SaveState();
        // The reset may come from a check at loading or after a win, and not from the timer, so a
        // countdown may still be running.
        StopTimers();
    }
}

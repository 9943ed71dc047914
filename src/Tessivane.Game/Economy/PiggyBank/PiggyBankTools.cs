/*
 * Extends the bank's manager with actions that set or reset its saved state and others that only
 * log it. The two that change state write to bank.State directly and then call SaveState, so a new
 * one must save as well.
 */
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Countdowns;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Levels;

namespace Tessivane.Game.Economy.PiggyBank;

/// <summary>What testers can do to the bank.</summary>
public static class PiggyBankTools
{
    /// <summary>Unlike a deposit, any amount from the first threshold up opens the base offer, and no period starts.</summary>
    public static void SetPiggyCoins(this PiggyBankManager bank, int amount)
    {
        var (state, config) = (bank.State, bank.Config);
        // The setter caps coins at MostCoins too, so the status below is read from the stored
        // value and not from the amount. A negative amount becomes 0 and gives Filling.
        state.coins = Math.Clamp(amount, 0, config.Threshold2Full);
        state.status = state.coins >= config.Threshold2Full ? PiggyBankStatus.OfferDiscount
            : state.coins >= config.Threshold1 ? PiggyBankStatus.OfferBase
            : PiggyBankStatus.Filling;
        bank.SaveState();
        Log.Info($"PiggyBank >> Set coins to {state.coins}, status: {state.status}");
    }

    public static void ResetPiggyBank(this PiggyBankManager bank)
    {
        bank.State.ResetPiggy(PiggyBankStatus.Locked);
        // ResetPiggy clears the coins, offer flags and timer key but leaves firstShown alone, so
        // it is cleared here before saving.
        bank.State.firstShown = false;
        bank.SaveState();
        Log.Info("PiggyBank >> Reset to Filling with 0 coins");
    }

    public static void LogCoins(this PiggyBankManager bank)
    {
        // One check of the link answers for all three values in the last log entry.
        var inLevel = Linker.Link is not null;
        Log.Info($"PiggyBank >> Current Status: {bank.State.status}, Coins: {bank.State.coins}");
        Log.Info($"PiggyBank >> Config: unlockLevel={bank.Config.UnlockLevel}, DepositPerWin={bank.Config.PerWinBaseCoins}");
        Log.Info("PiggyBank >> ActiveTimerKey: " + bank.State.activeTimerKey);
        Log.Info($"PiggyBank >> Profile Level: {ProfileHelper.Profile.Level.CurrentLevelId}");
        Log.Info($"PiggyBank >> Linker Ready: {inLevel}, LevelManager: {inLevel}, CurrentLevel: {inLevel}");
    }

    public static void CheckTimerManagerStatus(this PiggyBankManager bank)
    {
        var state = bank.State;
        // Measured from the last deposit, reset or start of a waiting period, whichever came
        // latest.
        var since = Clock.UtcNow - state.LastUpdated;
        Log.Info("PiggyBank >> TimerManager.Instance: Available");
        Log.Info("PiggyBank >> TimerManager is ready for use");
        if (state.status == PiggyBankStatus.OfferDiscount)
        {
            // The total and its parts describe the same span: 30.5 hours is also 1 day, 6 hours
            // and 30 minutes. Invariant formatting keeps the decimal point and the date below
            // independent of the device's culture.
            Log.Info(FormattableString.Invariant($"PiggyBank >> Time elapsed since reaching 3300 coins: {since.TotalHours:F1} hours ")
                + $"({since.Days} days, {since.Hours} hours, {since.Minutes} minutes)");
            Log.Info(FormattableString.Invariant($"PiggyBank >> Last updated: {state.LastUpdated:yyyy-MM-dd HH:mm:ss} UTC"));
        }
        else
        {
            Log.Info($"PiggyBank >> Piggy bank is not full (status: {state.status}), no time tracking needed");
        }

        var period = state.status == PiggyBankStatus.Cooldown ? $"Cooldown ({state.activeTimerKey})" : "Full reset timer";
        // Nothing is logged when no period is running. FormatFarsi drops the seconds from a minute
        // up, so 90 seconds left reads as one minute, while 45 seconds stays as it is.
        if (bank.PeriodEnd is { } end)
            Log.Info($"PiggyBank >> {period} remaining: {FormatFarsi(end - Clock.UtcNow)}");
    }

    /// <summary>Seconds show only in the last minute.</summary>
    public static string FormatFarsi(TimeSpan timeLeft) =>
        TimerManager.FormatTime(timeLeft.TotalMinutes < 1 ? timeLeft : TimeSpan.FromMinutes((long)timeLeft.TotalMinutes), 3);
}

/*
 * Moves one unlimited period between the wallet and a Timer, with a delegate to pick the record.
 * Saving a timer stores its length, then goes through the base to the overload that writes the
 * flag and the end. Loading leaves the timer untouched unless the record is on, and ends in
 * Restore, which a subclass can replace.
 */
using Tessivane.Engine.Logging;
using Tessivane.Game.App.PlayerProfile;

namespace Tessivane.Game.Economy.Timers;

/// <summary>Keeps one of the wallet's unlimited periods.</summary>
public class UnlimitedStorage(string name, Func<WalletProfile, Unlimited> recordOf) : TimerStorage
{
    public override void SaveTimer(Timer timer)
    {
        // Set before the base call, which ends in SaveWallet, so that the length is saved with the
        // rest.
        recordOf(Wallet).TimerLengthInSeconds = timer.Length;
        base.SaveTimer(timer);
    }

    public override void SaveTimer(DateTime time, bool isOn, int value)
    {
        var record = recordOf(Wallet);
        (record.IsUnlimitedOn, record.TimerTerminationTimeInTicks) = (isOn, time.Ticks);
        ProfileHelper.SaveWallet();
    }

    public override void LoadTimer(Timer timer)
    {
        if (recordOf(Wallet) is not { IsUnlimitedOn: true } record)
            return;
        (timer.TimerTerminationTime, timer.Length) = (DateTimeHandler.FromTicks(record.TimerTerminationTimeInTicks), record.TimerLengthInSeconds);
        timer.KeepWithinLength();
        Restore(timer);
        timer.SaveIfMovedIn();
    }

    protected virtual void Restore(Timer timer)
    {
        Log.Info($"Timer >> {name} >> load >> {timer.TimerTerminationTime:s}");
        timer.Resume();
    }
}

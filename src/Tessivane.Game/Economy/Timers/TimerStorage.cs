using Tessivane.Game.App.PlayerProfile;

namespace Tessivane.Game.Economy.Timers;

/// <summary>Keeps a timer in the profile. Times are local, and a default time is none.</summary>
public abstract class TimerStorage
{
    protected static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    public abstract void SaveTimer(DateTime time, bool isOn, int value);

    /// <summary>Saves what a storage keeps of the timer.</summary>
    public virtual void SaveTimer(Timer timer) => SaveTimer(timer.TimerTerminationTime, timer.IsOn, timer.Value);

    /// <summary>Called when the timer wakes.</summary>
    public abstract void LoadTimer(Timer timer);

    /// <summary>Called for a running timer when the game goes on after a pause.</summary>
    public virtual void ResumeTimer(Timer timer) => timer.Resume();
}

/*
 * Saves the refill timer's end and running flag in the wallet and reads them back. On loading, it
 * counts the lives that came due since the saved end, adds them, and moves the end on to the next
 * life. LiveManager.CheckLive then starts, continues or stops the refill to suit the new count.
 * Resuming takes the same path, so a pause is settled just like a restart.
 */
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Timers;
using Timer = Tessivane.Game.Economy.Timers.Timer;

namespace Tessivane.Game.Economy.Lives;

/// <summary>Keeps the refill timer, and settles the lives that came due while the game was closed or paused.</summary>
public sealed class LiveStorage(LiveManager lives) : TimerStorage
{
    public override void SaveTimer(DateTime time, bool isOn, int value)
    {
        // A default time leaves the saved end as it was and changes only the running flag.
        if (time != default)
            Wallet.Live.TimerTerminationTimeInTicksForLive = time.Ticks;
        Wallet.Live.IsTimerLiveRunning = isOn;
        ProfileHelper.SaveWallet();
    }

    public override void LoadTimer(Timer timer)
    {
        timer.TimerTerminationTime = DateTimeHandler.FromTicks(Wallet.Live.TimerTerminationTimeInTicksForLive);
        timer.IsOn = Wallet.Live.IsTimerLiveRunning;
        if (timer.IsOn)
        {
            // The next life is never more than one refill away.
            timer.Length = LiveManager.LiveDuration;
            // Has to run before the end is read below, since the lives are counted from it.
            timer.KeepWithinLength();
            var due = timer.TimerTerminationTime;
            var filled = FilledLive(due, LiveManager.LiveDuration, out var untilNext);
            (timer.CurrentTime, timer.TimerTerminationTime) = (untilNext, GetRemainingTimeOfLastFilledLive(due, filled));
            // Capped at a full set: ten hours away make 40 lives due. The timer's fields are
            // already set, so handlers of this change see the new period.
            ProfileHelper.SetLives(Math.Min(filled, Wallet.Live.LiveCountFull), add: true, updateUI: true);
        }

        ProfileHelper.CheckLive();
        // Runs even when no timer was saved as running, so that missing lives still get one.
        lives.CheckLive();
    }

    public override void ResumeTimer(Timer timer) => LoadTimer(timer);

    /// <returns>When the next life is due.</returns>
    private static DateTime GetRemainingTimeOfLastFilledLive(DateTime timerTerminationTime, int filled) =>
        timerTerminationTime.AddSeconds((double)filled * LiveManager.LiveDuration);

    /// <returns>How many lives have come due.</returns>
    private static int FilledLive(DateTime timerTerminationTime, float timeDuration, out float currentTime)
    {
        var now = Clock.Now;
        Log.Info($"Timer >> FilledLive >> timerTerminationTime = {timerTerminationTime:s}"
            + $" - timeDuration = {timeDuration} and now = {now:s}");
        var seconds = (timerTerminationTime - now).TotalSeconds;
        Log.Info($"Timer >> FilledLive >> seconds = {seconds}");
        // The 1 stands for the life due at the saved end itself. If that was 2000 seconds ago,
        // 2000 / 900 gives 2, so 3 lives are due and the next comes in 2700 - 2000 = 700 seconds.
        // An end still ahead gives none.
        var filled = seconds < 0 ? (int)(-seconds / timeDuration) + 1 : 0;
        currentTime = (float)(seconds + (double)filled * timeDuration);
        Log.Info($"Timer >> FilledLive >> NumberOfLiveThatPass = {filled} and currentTime = {currentTime}");
        return filled;
    }
}

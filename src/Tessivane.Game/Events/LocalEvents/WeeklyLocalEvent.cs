using Tessivane.Engine.Logging;
using Tessivane.Game.App.PlayerProfile;

namespace Tessivane.Game.Events.LocalEvents;

/// <summary>
/// A local event whose cycle can begin only while its weekly window is open, and ends with that window. A window gives one cycle
/// at most, and one that ends no later than the last cycle's gives none, so a clock set back a day or a week pays no path again.
/// </summary>
/// <param name="logName">How the logs name the event.</param>
/// <param name="notReadyLog">What the log says when the window is shut.</param>
public abstract class WeeklyLocalEvent(LocalEventSciptableObject definition, WeeklyWindow window, string logName, string notReadyLog)
    : BaseLocalEvent(definition)
{
    /// <summary>The end of the window, if the event began in this scene.</summary>
    private DateTime _eventEnd;

    /// <summary>The saved record.</summary>
    protected abstract IWeeklyCycleRecord Cycle { get; }

    /// <summary>Whether a cycle has begun in this window or a later one.</summary>
    /// <remarks>
    /// A record saved before the window was kept has only the end of its present cycle, which is a window's end when a cycle
    /// ran, but on a fresh record is some hours after it was made: that end names the one window it can.
    /// </remarks>
    private bool HasHadCycleBy(DateTime windowEnd) =>
        Cycle.lastCycleEndTicks is { } last ? windowEnd.Ticks <= last : windowEnd.Ticks == Cycle.eventEndTimeTicks;

    public sealed override void ResetEvent() => ResetData(_eventEnd);

    /// <summary>For testers: clears the progress, and lets the present window begin a cycle again.</summary>
    public void RestartEvent()
    {
        Cycle.lastCycleEndTicks = 0;
        ResetEvent();
    }

    /// <summary>Clears the record for a cycle that ends at this time.</summary>
    protected abstract void ResetData(DateTime eventEnd);

    protected abstract void LogWindow(DateTime start, DateTime end);

    /// <returns>Whether the window is open and has had no cycle, in which case one now begins and ends with it.</returns>
    protected bool CheckAndStartEvent()
    {
        var ((start, end), isOpen) = (window.Latest, window.IsOpen);
        LogWindow(start, end);
        var hasHadCycle = isOpen && HasHadCycleBy(end);
        if (hasHadCycle)
            Log.Info($"{logName} has had its cycle in this window.");
        var isReady = isOpen && !hasHadCycle;
        if (isReady)
            StartEvent(end);
        Log.Info(isReady ? $"{logName} ready for activation." : notReadyLog);
        return isReady;
    }

    private void StartEvent(DateTime endTime)
    {
        _eventEnd = endTime;
        Cycle.lastCycleEndTicks = endTime.Ticks;
        ProfileHelper.SaveWallet();
        Log.Info($"{logName} started! Ends at: {endTime} (Ticks: {endTime.Ticks})");
    }
}

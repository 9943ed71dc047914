namespace Tessivane;

/// <summary>A local event whose cycle can begin only while its weekly window is open, and ends with that window.</summary>
/// <param name="logName">How the logs name the event.</param>
/// <param name="notReadyLog">What the log says when the window is shut.</param>
public abstract class WeeklyLocalEvent(LocalEventSciptableObject definition, WeeklyWindow window, string logName, string notReadyLog)
    : BaseLocalEvent(definition)
{
    /// <summary>The end of the window, if the event began in this scene.</summary>
    private DateTime _eventEnd;

    public sealed override void ResetEvent() => ResetData(_eventEnd);

    public void RestartEvent() => ResetEvent();

    /// <summary>Clears the record for a cycle that ends at this time.</summary>
    protected abstract void ResetData(DateTime eventEnd);

    protected abstract void LogWindow(DateTime start, DateTime end);

    /// <returns>Whether the window is open, in which case the cycle now ends with it.</returns>
    protected bool CheckAndStartEvent()
    {
        var ((start, end), isOpen) = (window.Latest, window.IsOpen);
        LogWindow(start, end);
        if (isOpen)
            StartEvent(end);
        Log.Info(isOpen ? $"{logName} ready for activation." : notReadyLog);
        return isOpen;
    }

    private void StartEvent(DateTime endTime)
    {
        _eventEnd = endTime;
        Log.Info($"{logName} started! Ends at: {endTime} (Ticks: {endTime.Ticks})");
    }
}

using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;

namespace Tessivane.Game.App.Countdowns;

/// <summary>Countdowns to a fixed UTC moment, by key. They are not saved: a feature starts its own again from its saved end time.</summary>
public sealed class TimerManager : MonoSingleton<TimerManager>
{
    private readonly Dictionary<string, TimerData> _activeTimers = [];
    private readonly List<TimerData> _stepping = [];

    /// <summary>The largest parts that are not zero, such as "2 روز 5 ساعت".</summary>
    public static string FormatTime(TimeSpan timeLeft, int elementCount)
    {
        (int Value, string Unit)[] parts =
            [(timeLeft.Days, "روز"), (timeLeft.Hours, "ساعت"), (timeLeft.Minutes, "دقیقه"), (timeLeft.Seconds, "ثانیه")];
        var shown = parts.Where(part => part.Value > 0).Select(part => $"{part.Value} {part.Unit}").ToList();
        return shown.Count == 0 ? "0 ثانیه" : string.Join(' ', shown.Take(elementCount));
    }

    /// <summary>For what is being torn down, which may outlast the manager.</summary>
    public static void Release(string timerKey)
    {
        if (HasInstance)
            Instance.StopTimer(timerKey);
    }

    /// <summary>Replaces any countdown of the key.</summary>
    public void StartTimer(string timerKey, DateTime endTime, int elementCount, Action<string>? updateDisplayAction, Action? endAction) =>
        _activeTimers[timerKey] = new TimerData(timerKey, endTime, elementCount, updateDisplayAction, endAction);

    public void StartTimer(string timerKey, DateTime endTime, int elementCount, Action? endAction) =>
        StartTimer(timerKey, endTime, elementCount, null, endAction);

    public void StopTimer(string timerKey) => _activeTimers.Remove(timerKey);

    protected override void OnStep()
    {
        var now = Clock.UtcNow;
        _stepping.Clear();
        _stepping.AddRange(_activeTimers.Values);
        foreach (var timer in _stepping)
        {
            // An earlier callback of this frame may have stopped it, or started another under its key.
            if (_activeTimers.GetValueOrDefault(timer.Key) != timer)
                continue;
            if (now >= timer.EndTime)
                _activeTimers.Remove(timer.Key);
            timer.Show(now);
            if (now >= timer.EndTime)
                Log.Guard(timer.OnEnd);
        }
    }

    private sealed class TimerData(string key, DateTime endTime, int elementCount, Action<string>? onUpdate, Action? onEnd)
    {
        private long _seconds = -1;
        private Action? _show;

        public string Key => key;
        public DateTime EndTime => endTime;
        public Action? OnEnd => onEnd;

        /// <summary>The text is made once a second, however often it is shown.</summary>
        public void Show(DateTime now)
        {
            var seconds = Math.Max(0, (endTime - now).Ticks / TimeSpan.TicksPerSecond);
            if (onUpdate is not null && seconds != _seconds)
                (_seconds, _show) = (seconds, Showing(FormatTime(TimeSpan.FromSeconds(seconds), elementCount)));
            Log.Guard(_show);
        }

        private Action Showing(string text) => () => onUpdate?.Invoke(text);
    }
}

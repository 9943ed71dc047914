using Tessivane.Engine.Core;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.Economy.Timers;

/// <summary>A countdown to a moment on the local clock, which its storage carries over a restart.</summary>
public abstract class Timer(TimerStorage storage) : Component
{
    private readonly List<TimerLabelHandler> _labels = [];

    public bool IsOn { get; set; }

    /// <summary>The seconds that were left at the last tick.</summary>
    public float CurrentTime { get; set; }

    /// <summary>A number that is saved with the timer.</summary>
    public int Value { get; set; }

    public DateTime TimerTerminationTime { get; set; }

    /// <summary>Also raised by <see cref="Kill"/>, so owners replace it before a kill that must not act.</summary>
    public Action? OnTimerComplete { get; set; }

    protected IEnumerable<TimerLabelHandler> TimerLabels => _labels.Where(label => label.TimerText.Exists());

    /// <summary>Keeps a label showing the time left for as long as the label exists.</summary>
    public void AddLabel(Label label, params TimerFormat[] formats)
    {
        _labels.RemoveAll(each => !each.TimerText.Exists());
        _labels.Add(new TimerLabelHandler(label, formats));
        if (IsOn)
            SetTimerLable(MathF.Round(CurrentTime));
    }

    /// <summary>Starts or restarts the countdown, without saving it. Zero goes on from <see cref="CurrentTime"/>.</summary>
    public virtual void RunTimer(float timeDuration)
    {
        if (timeDuration != 0)
            CurrentTime = timeDuration;
        CalculateTerminationTime(CurrentTime);
        if (CurrentTime < 0)
        {
            Flash();
            return;
        }

        IsOn = true;
        StopRoutines();
        StartRoutine(TimerC());
    }

    /// <summary>Goes on to the end time that is already set. If that has passed, the timer completes a second from now.</summary>
    public void Resume() => RunTimer(CurrentTime = CalculateRemainingTime());

    public void CalculateTerminationTime(float seconds) => TimerTerminationTime = Clock.Now.AddSeconds(seconds);

    public float CalculateRemainingTime() => DateTimeHandler.CalculateRemainingTime(Clock.Now, TimerTerminationTime);

    public bool IsTimerEnded() => DateTimeHandler.Compare(Clock.Now, TimerTerminationTime) >= 0;

    public void Kill()
    {
        SetTimerLable(0);
        Flash();
    }

    public void Save() => storage.SaveTimer(TimerTerminationTime, IsOn, Value);

    protected virtual void SetTimerLable(float timeDuration)
    {
        foreach (var label in TimerLabels)
            label.UpdateLable(timeDuration);
    }

    protected override void OnWake() => storage.LoadTimer(this);

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            StopRoutines();
        else if (IsOn)
            storage.ResumeTimer(this);
    }

    // Each tick reads the clock, because game time drifts from it.
    private IEnumerator<Wait> TimerC()
    {
        float shown;
        do
        {
            SetTimerLable(shown = MathF.Round(CurrentTime));
            yield return Wait.Seconds(1);
            CurrentTime = CalculateRemainingTime();
        }
        while (shown > 0 || !IsTimerEnded());

        Flash();
    }

    private void Flash()
    {
        StopRoutines();
        (IsOn, CurrentTime, TimerTerminationTime, Value) = (false, 0, default, 0);
        Save();
        OnTimerComplete?.Invoke();
    }
}

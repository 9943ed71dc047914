using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.Economy.Timers;

/// <summary>A countdown to a moment on the local clock, which its storage carries over a restart.</summary>
public abstract class Timer(TimerStorage storage) : Component
{
    private readonly List<TimerLabelHandler> _labels = [];

    // An end time brought in by a clock set back, and not saved yet.
    private bool _movedIn;

    public bool IsOn { get; set; }

    /// <summary>The seconds that were left at the last tick.</summary>
    public float CurrentTime { get; set; }

    /// <summary>A number that is saved with the timer.</summary>
    public int Value { get; set; }

    public DateTime TimerTerminationTime { get; set; }

    /// <summary>
    /// The most that the countdown can have left: what it was last started with, or what its owner knows the wait to be; 0 when
    /// that is unknown. A clock set back brings the end no further than this from now.
    /// </summary>
    public float Length { get; set; }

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
            CurrentTime = Length = timeDuration;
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
    public void Resume()
    {
        KeepWithinLength();
        RunTimer(CurrentTime = CalculateRemainingTime());
        SaveIfMovedIn();
    }

    public void CalculateTerminationTime(float seconds) => TimerTerminationTime = Clock.Now.AddSeconds(seconds);

    /// <summary>Never more than <see cref="Length"/>, whatever the clock has done.</summary>
    public float CalculateRemainingTime()
    {
        KeepWithinLength();
        SaveIfMovedIn();
        return DateTimeHandler.CalculateRemainingTime(Clock.Now, TimerTerminationTime);
    }

    /// <summary>
    /// Brings an end time that a clock set back has left further away than the whole length back to a length from now, as the
    /// wait cannot have grown. It is saved once the timer is on (<see cref="SaveIfMovedIn"/>), since one being restored is not yet.
    /// </summary>
    public void KeepWithinLength()
    {
        var latest = Clock.Now.AddSeconds(Length);
        if (Length <= 0 || TimerTerminationTime <= latest)
            return;
        Log.Info($"Timer >> the clock went back >> {TimerTerminationTime:s} becomes {latest:s}");
        (TimerTerminationTime, _movedIn) = (latest, true);
    }

    /// <summary>Saves an end time that <see cref="KeepWithinLength"/> has moved, so that the next start does not give the length again.</summary>
    public void SaveIfMovedIn()
    {
        if (_movedIn && IsOn)
            Save();
    }

    public bool IsTimerEnded() => DateTimeHandler.Compare(Clock.Now, TimerTerminationTime) >= 0;

    public void Kill()
    {
        SetTimerLable(0);
        Flash();
    }

    public void Save()
    {
        _movedIn = false;
        storage.SaveTimer(this);
    }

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
        (IsOn, CurrentTime, TimerTerminationTime, Value, Length) = (false, 0, default, 0, 0);
        Save();
        OnTimerComplete?.Invoke();
    }
}

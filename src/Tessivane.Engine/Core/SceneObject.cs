using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;

namespace Tessivane.Engine.Core;

/// <summary>
/// What nodes and components share: a life cycle and timed sequences. Waking and enabling happen inside the call that makes the
/// object active; starting happens before its first step, after every wake of that frame.
/// </summary>
public abstract class SceneObject
{
    private bool _awake;
    private bool _started;
    private List<Routine>? _routines;

    public bool IsDestroyed { get; private set; }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Its steps go on while <see cref="Clock.TimeScale"/> is 0.</summary>
    public bool StepsWhileFrozen { get; protected init; }

    internal abstract Node Owner { get; }

    private protected abstract bool ShouldBeLive { get; }

    internal bool HasStarted => _started;

    internal bool IsListedForSteps { get; set; }

    /// <summary>Runs a timed sequence up to its first wait, then frame by frame until it ends or the node is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (IsDestroyed || !Owner.IsActiveInTree)
        {
            Log.Warning($"{GetType().Name} - a timed sequence cannot start on the inactive node {Owner.Name}");
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(static old => old.IsDone);
        _routines.Add(routine);
        Host.Current.Routines.Start(routine);
        return routine;
    }

    /// <summary>A timed sequence of one wait and one action.</summary>
    public Routine After(float seconds, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopRoutines()
    {
        if (_routines is null)
            return;

        foreach (var routine in _routines)
            routine.Stop();
        _routines.Clear();
    }

    /// <summary>Disables and removes the object at once.</summary>
    public abstract void Destroy();

    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnStep() { }

    /// <summary>Runs after every step, timed sequence and tween of the frame.</summary>
    protected virtual void OnLateStep() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The game stops stepping (minimised, or the machine sleeps) or goes on again.</summary>
    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnAppQuit() { }

    internal void Wake()
    {
        if (_awake || IsDestroyed || !Owner.IsActiveInTree)
            return;

        _awake = true;
        Call(static self => self.OnWake());
    }

    /// <summary>Calls the enable or disable hook if the object's state has changed. Hooks may change it again.</summary>
    internal void Settle()
    {
        var live = _awake && !IsDestroyed && ShouldBeLive;
        if (live != IsLive)
        {
            IsLive = live;
            if (live)
                Host.Current.Lifecycle.Enlist(this);
            Call(live ? static self => self.OnEnable() : static self => self.OnDisable());
        }

        if (!Owner.IsActiveInTree)
            StopRoutines();
    }

    internal void Start()
    {
        if (_started || !IsLive)
            return;

        _started = true;
        Call(static self => self.OnStart());
    }

    internal void Step() => Call(static self => self.OnStep());

    internal void LateStep() => Call(static self => self.OnLateStep());

    internal void NotifyPause(bool paused) => Call(self => self.OnAppPause(paused));

    internal void NotifyFocus(bool focused) => Call(self => self.OnAppFocus(focused));

    internal void NotifyQuit() => Call(static self => self.OnAppQuit());

    internal void End()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Settle();
        StopRoutines();
        if (_awake)
            Call(static self => self.OnDestroy());
    }

    private void Call(Action<SceneObject> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}

using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Tweening;

/// <summary>
/// A change over time. It plays from the moment it is made, reads its start value when its delay is over, and ends silently when
/// its target is destroyed. The default ease is out-quad.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private const float Tolerance = 1e-4f;

    private Func<float, float>? _curve;
    private Ease _ease;
    private float _overshoot = Easing.DefaultOvershoot;
    private float _delay;
    private int _loops = 1;
    private LoopMode _mode;
    private int _loop;
    private double _time;
    private bool _begun;
    private bool _finished;
    private bool _killed;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;

    private protected Tween(object? target, Ease ease)
    {
        (Target, _ease) = (target, ease);
        Host.Current.Tweens.Add(this);
    }

    public object? Target { get; private set; }

    public object? Id { get; private set; }

    /// <summary>True from its making, through its delay, until it completes or is killed.</summary>
    public bool IsPlaying => !_finished && !IsDead;

    /// <summary>The length of one loop, in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Set when a sequence takes over the stepping of this tween.</summary>
    internal bool IsInSequence { get; set; }

    internal bool IsEndless => _loops == Forever;

    internal float TotalLength => _delay + Duration * Math.Max(1, _loops);

    private protected bool IsDead => _killed || Target is SceneObject { IsDestroyed: true };

    public Tween Eased(Ease ease, float overshoot = Easing.DefaultOvershoot)
    {
        (_ease, _overshoot) = (ease, overshoot);
        return this;
    }

    public Tween Eased(Curve curve)
    {
        _curve = curve.At;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _delay = Math.Max(0, seconds);
        return this;
    }

    /// <param name="count">How many times it plays in all, or <see cref="Forever"/>.</param>
    public Tween Looped(int count = Forever, LoopMode mode = LoopMode.Restart)
    {
        (_loops, _mode) = (count, mode);
        return this;
    }

    public Tween WithId(object id)
    {
        Id = id;
        return this;
    }

    /// <summary>Ties the tween to an object, whose destruction or <c>KillTweens</c> ends it.</summary>
    public Tween OwnedBy(object target)
    {
        Target = target;
        return this;
    }

    public Tween OnStart(Action action) => Hook(ref _onStart, action);

    public Tween OnUpdate(Action action) => Hook(ref _onUpdate, action);

    public Tween OnComplete(Action? action) => Hook(ref _onComplete, action);

    /// <summary>Stops where it is, without the completion callback.</summary>
    public void Kill() => _killed = true;

    /// <summary>Jumps to the end and calls the completion callback. An endless tween is only killed.</summary>
    public void Complete()
    {
        if (IsPlaying && _loops != Forever)
            Seek(TotalLength);
        Kill();
    }

    internal void Step() => Seek(_time += 1.0 / Host.StepsPerSecond);

    internal void Seek(double time)
    {
        var played = time - _delay;
        var ended = _loops != Forever && time >= TotalLength - Tolerance;
        if (IsDead || (ended && _finished) || (played < -Tolerance && !_begun))
            return;

        if (!_begun)
        {
            _begun = true;
            Log.Guard(_onStart);
            Begin();
        }

        var loops = ended ? Math.Max(1, _loops) : Math.Max(0, played) / Math.Max(Duration, Tolerance);
        var loop = ended ? (int)loops - 1 : (int)loops;
        for (; _loop < loop; _loop++)
            FinishLoop();
        _loop = loop;
        ShowLoop((float)(loops - loop));
        _finished = ended;
        Log.Guard(_onUpdate);
        if (ended && !_killed)
            Log.Guard(_onComplete);
    }

    /// <summary>Makes the tween ready to play again from the start value that it has already read.</summary>
    internal virtual void Rewind() => (_finished, _loop) = (false, 0);

    private protected virtual void Begin() { }

    /// <param name="progress">Eased: 0 at the start and 1 at the end, beyond that when overshooting or accumulating.</param>
    private protected abstract void Show(float progress);

    private protected virtual void RestartLoop() { }

    private void FinishLoop()
    {
        ShowLoop(1);
        if (_mode == LoopMode.Restart)
            RestartLoop();
    }

    private void ShowLoop(float t)
    {
        if (_mode == LoopMode.BackAndForth && _loop % 2 == 1)
            t = 1 - t;
        var progress = _curve?.Invoke(t) ?? _ease.At(t, _overshoot);
        Show(_mode == LoopMode.Accumulate ? progress + _loop : progress);
    }

    private Tween Hook(ref Action? hooks, Action? action)
    {
        hooks += action;
        return this;
    }
}

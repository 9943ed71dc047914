using Tessivane.Engine.Animation;
using Tessivane.Engine.Core;
using Tessivane.Engine.Timing;

namespace Tessivane.Game.App.Views;

/// <summary>Plays one clip of the animator on or under its node, and calls back when the clip has run its length.</summary>
public class AnimatorHandler : Component
{
    private Routine? _completion;

    public Animator Animator =>
        field ??= Node.Find<Animator>(includeInactive: true) ?? throw new InvalidOperationException($"{Node} has no animator.");

    /// <summary>Fired when the name asked for is empty or no clip has it.</summary>
    public string TriggerStart { get; init; } = "";

    public float ClipDuration { get; private set; }
    public Action? OnAnimationCompleteCallHandler { get; set; }

    public void Run(string? name = null)
    {
        (Animator.Enabled, Animator.Speed) = (true, 1);
        ClipDuration = Play(name)?.Clip.Length ?? 0;
        _completion?.Stop();
        if (Node.IsActiveInTree)
            _completion = After(ClipDuration, OnAnimationComplete);
    }

    public virtual void Stop() => Animator.Enabled = false;

    protected virtual Playback? Play(string? name) =>
        name is not null && Animator.Clips.ContainsKey(name) ? Animator.Play(name) : Animator.Trigger(TriggerStart);

    protected virtual void OnAnimationComplete() => OnAnimationCompleteCallHandler?.Invoke();
}

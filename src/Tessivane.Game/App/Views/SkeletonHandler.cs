using Tessivane.Engine.Animation;
using Tessivane.Engine.Core;

namespace Tessivane.Game.App.Views;

/// <summary>Plays one animation of the skeleton on or under its node once, and freezes it at the end.</summary>
public class SkeletonHandler : AnimatorHandler
{
    public Skeleton Skeleton =>
        field ??= Node.Find<Skeleton>(includeInactive: true) ?? throw new InvalidOperationException($"{Node} has no skeleton.");

    /// <summary>Played for an empty name: unless set, the one that was playing when the handler was first enabled.</summary>
    public string? DefaultAnimationName { get; set; }

    public override void Stop() => Animator.Speed = 0;

    public void Visiblize() => Skeleton.Visible = true;

    public void Invisiblize() => Skeleton.Visible = false;

    public void SKipAnimation() => Animator.Clear();

    protected override void OnEnable() => DefaultAnimationName ??= Animator.Current()?.Name;

    protected override Playback? Play(string? name) =>
        Animator.Play(string.IsNullOrEmpty(name) ? DefaultAnimationName ?? "" : name, loop: false);

    protected override void OnAnimationComplete()
    {
        Stop();
        base.OnAnimationComplete();
    }
}

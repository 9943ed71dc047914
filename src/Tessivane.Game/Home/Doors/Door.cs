using Tessivane.Engine.Animation;
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Game.App.Views;

namespace Tessivane.Game.Home.Doors;

/// <summary>
/// With a skeleton, a door shuts again when its opening has played. With a plain animator it stays open until the mode
/// changes.
/// </summary>
public sealed class Door : Component
{
    public const float OptimalDistanceToTheDoorToGetNotified = 3;

    public bool IsOpening { get; private set; }

    /// <summary>The clip of a door that has no skeleton.</summary>
    public string AnimationClipName { get; init; } = "";

    public Vector2 DoorPosition => Node.WorldPosition;

    private SkeletonHandler? SkeletonHandler => Node.Get<SkeletonHandler>();

    public void Open()
    {
        if (IsOpening)
            return;
        IsOpening = true;
        if (SkeletonHandler is { } skeleton)
            PlaySkeleton(skeleton);
        else
            PlayAnimation();
    }

    public void ResetAnim()
    {
        if (IsDestroyed)
        {
            Log.Info("Door destroyed");
            return;
        }

        SkeletonHandler?.SKipAnimation();
        IsOpening = false;
    }

    private void PlaySkeleton(SkeletonHandler skeleton)
    {
        skeleton.OnAnimationCompleteCallHandler = DoorIsClosed;
        skeleton.Run("");
    }

    private void PlayAnimation() => Node.Get<Animator>()?.Set(animator => animator.Enabled = true).Play(AnimationClipName);

    private void DoorIsClosed() => IsOpening = false;
}

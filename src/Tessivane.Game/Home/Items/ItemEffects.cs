/*
 * Plays the sounds, particles, tweens and skeleton animations that go with a change of an item's
 * look. SeeOff leaves a fading copy of the present art, and Appear brings in the next look by a
 * skeleton, a drop or a sparkle alone. Appear calls onDone at once for the sparkle but later for
 * the other two, so a caller must cope with both. Jump and PlayTween move the same look, and each
 * kills its running tweens first.
 */
using Tessivane.Engine.Animation;
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Views;
using Tessivane.Game.Home.Landscape;

namespace Tessivane.Game.Home.Items;

/// <summary>How an item's changes look and sound.</summary>
internal sealed class ItemEffects(RoomItem item)
{
    private const float PlayPreviewDuration = 0.5f;
    /// <summary>
    /// Comes to 0.625 seconds; the landing, the dust and onDone are timed by it.
    /// </summary>
    private const float DropSeconds = PlayPreviewDuration * 1.25f;

    private Rect Bounds => item.Definition.Bounds;

    /// <summary>The look, unless it is one that must stay still.</summary>
    private Node? Movable => item.Definition.DisableTween ? null : item.Look;

    public void PlayPreviewVFX()
    {
        AudioManager.Play("home/select");
        Jump();
    }

    public void PlayUpdateByTouchVFX()
    {
        HomeEffects.Sparkle(Bounds, "home/sparkle");
        Jump();
    }

    /// <summary>Lets the present look fade away in a cloud of dust while the next one comes.</summary>
    public void SeeOff()
    {
        if (item.Art is not { } art)
            return;
        // The ghost is a node of its own, so it can go on fading while the item's look is
        // replaced, and it destroys itself at the end.
        var ghost = item.Add(item.Draw(art));
        ghost.Z = -0.01f;
        ghost.FadeTo(0, PlayPreviewDuration).OnComplete(ghost.Destroy);
        HomeEffects.Dust(Bounds, "home/sweeping");
    }

    /// <summary>
    /// A state marked for the simple tween never gets a skeleton, and if its look must stay still
    /// it falls through to the sparkle.
    /// </summary>
    public void Appear(State state, int design, Action onDone)
    {
        if (AnimationOf(state, design) is { } animated)
        {
            PlaySkeleton(animated, keep: !state.NotKeepSkeleton, onDone);
        }
        else if (state.UseSimpleTweenAnimation && Movable is { } look)
        {
            PlayTween(look, onDone);
        }
        else
        {
            HomeEffects.Sparkle(Bounds, "home/build");
            onDone();
        }
    }

    private MainItemData? AnimationOf(State state, int design)
    {
        // A single entry serves every design, so design 2 still uses entry 0. With three entries
        // the design is the index, and an index of 3 gives null and so no skeleton.
        var main = state.MainItemDatas.ElementAtOrDefault(state.MainItemDatas.Length > 1 ? design : 0);
        var hasOne = !state.UseSimpleTweenAnimation && main is not null
            && item.Handler.RoomHandler.Load(main.SkeletonAddress) is { IsAnimation: true };
        return hasOne ? main : null;
    }

    private void PlaySkeleton(MainItemData design, bool keep, Action onDone)
    {
        item.Handler.Visiblize(false);
        // The skeleton hangs beside the item under the same parent, not inside it, so it has to
        // copy the item's layer, order and depth.
        var skeleton = new Skeleton(design.SkeletonAddress) { Layer = item.Layer, Order = item.Order, Z = item.Z }
            .Scaled(HomeLayers.ArtScale);
        var player = item.Parent!.Add(skeleton).Add(new SkeletonHandler());
        if (keep)
            HomeWorld.Quests.NotDestroyedSkeletons.Add(new NotDestroyedSkeleton(item.Definition.Id, skeleton));
        // A kept skeleton stays in place of the item, which remains hidden here. Otherwise the
        // item is shown again before onDone runs.
        player.OnAnimationCompleteCallHandler = () =>
        {
            if (!keep)
            {
                skeleton.Destroy();
                item.Handler.Visiblize(true);
            }

            onDone();
        };
        player.Run(design.SkeletonAnimationName);
    }

    private void PlayTween(Node look, Action onDone)
    {
        look.KillTweens();
        (look.Alpha, look.Y) = (0, 2);
        // Lasts 0.7 seconds, so the look is still fading in when it lands at 0.625.
        look.FadeTo(1, PlayPreviewDuration * 1.4f);
        look.MoveYTo(0, DropSeconds).Eased(Ease.InQuart);
        look.MoveYTo(-0.4f, 0.1f).Eased(Ease.Linear).Looped(2, LoopMode.BackAndForth).Delayed(DropSeconds);
        // The squash starts at about 0.48 seconds, shortly before the landing.
        look.ScaleTo(new Vector2(1.03f, 0.98f), 0.2f).Eased(Ease.OutBounce).Looped(2, LoopMode.BackAndForth).Delayed(DropSeconds / 1.3f);
        item.After(DropSeconds, () =>
        {
            HomeEffects.Dust(Bounds with { Height = Bounds.Height / 3 }, null);
            HomeEffects.Sparkle(Bounds, "home/build");
            onDone();
        });
    }

    private void Jump()
    {
        if (Movable is not { } look)
            return;
        look.KillTweens();
        look.MoveYTo(1, PlayPreviewDuration / 2).Looped(2, LoopMode.BackAndForth);
        // A jump cut short by KillTweens leaves the look part way up, so its height is set back to
        // the ground.
        look.Y = 0;
    }
}

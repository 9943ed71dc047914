/*
 * Grows a bubble into view, then shrinks it after StaySeconds or as soon as Close is called.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Social.Widgets;

/// <summary>A bubble that pops up over a button and goes again by itself.</summary>
public sealed class PeekBubble : Row
{
    private const float StaySeconds = 3;

    public PeekBubble() : base(gap: 12) => this.InBalloon().Inactive().Touchable = false;

    public bool IsOpen => Active && Scale.X > 0.5f;

    public void Open()
    {
        // Ends the shrink still waiting from an earlier Open, which would close the bubble too
        // soon.
        this.KillTweens();
        (UniformScale, Active) = (0.01f, true);
        this.ScaleTo(1, 0.2f);
        Shrink().Delayed(StaySeconds);
    }

    public void Close()
    {
        this.KillTweens();
        Shrink();
    }

    /// <summary>
    /// Made inactive only at the end, so the shrinking can be seen.
    /// </summary>
    private Tween Shrink() => this.ScaleTo(0, 0.15f).OnComplete(() => Active = false);
}

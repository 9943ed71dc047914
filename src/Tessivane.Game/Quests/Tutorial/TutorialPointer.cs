using static Tessivane.TutorialGuidePosition;

namespace Tessivane;

/// <summary>The hand. It stays with its target, and shows only while the player could tap that.</summary>
public sealed class TutorialPointer : Widget
{
    private const float Side = 150;
    private const float Bob = 35;
    private const float BobSeconds = 0.6f;

    /// <summary>Turns the drawing so that its finger points straight down.</summary>
    private const float Upright = 142;

    private readonly Vector2 _away;
    private readonly Picture _hand = new Picture("icons/pointer").Sized(Side).Rotated(Upright);

    internal TutorialPointer(Widget target, TutorialGuidePosition position)
    {
        (Target, Touchable, Visible) = (target, false, false);
        (_away, Rotation) = position switch
        {
            Center or Top => (Vector2.UnitY, 0),
            Right => (Vector2.UnitX, -90),
            Bottom => (-Vector2.UnitY, 180),
            _ => (Vector2.Zero, 0),
        };
        this.Sized(Side).Pinned(Anchors.Center).Add(_hand);
        _hand.MoveYTo(Bob, BobSeconds).Eased(Ease.InOutSine).Looped(mode: LoopMode.BackAndForth);
    }

    public Widget Target { get; }

    /// <summary>In canvas units, wherever the widget hangs.</summary>
    internal static Rect BoundsOf(Widget widget) =>
        Rect.Between(Screen.ToCanvas(widget.ScreenBounds.Min), Screen.ToCanvas(widget.ScreenBounds.Max));

    internal static bool IsOnShow(Widget? widget) =>
        widget is { IsActiveInTree: true } && widget.FindAbove<BaseUiPage>() is null or { UiPageState: UiPageState.Active };

    protected override void OnLateStep()
    {
        if (!(Visible = IsOnShow(Target)))
            return;
        var bounds = BoundsOf(Target);
        Position = bounds.Center + _away * (bounds.Size + Size) / 2;
    }
}

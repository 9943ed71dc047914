using static Tessivane.TutorialGuidePosition;

namespace Tessivane;

/// <summary>The caretaker's words, beside the hand and always on the screen.</summary>
internal sealed class TutorialSpeech : Widget
{
    private const float Rim = 24;

    private readonly TutorialPointer? _pointer;
    private readonly TutorialGuidePosition _position;

    public TutorialSpeech(string text, TutorialPointer? pointer, TutorialGuidePosition position, string? next)
    {
        (_pointer, _position, Touchable, UniformScale) = (pointer, position, false, 0);
        this.Sized(1000, 440).Pinned(Anchors.Center);
        var panel = Add(new Panel { new Label(text, Styles.Body.Sized(40)).FullWidth().Growing() }.Sized(1000, 300).Anchored(Anchors.Bottom));
        panel.Padded(new Insets(56, 320, 60, 68));
        Add(new Picture("portraits/rahim-proud").Sized(318, 409).Anchored(Anchors.BottomRight, -26, 48));
        if (next is not null)
            Add(Buttons.Primary(next, Buttons.SmallHeight).Pinned(Anchors.Bottom, -130, 12));
        this.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
    }

    protected override void OnLateStep()
    {
        var (hand, room) = (_pointer?.Size ?? default, (Screen.CanvasSize - Size) / 2 - new Vector2(Rim));
        var side = _position switch
        {
            Top => Vector2.UnitY,
            Right => Vector2.UnitX,
            Bottom => -Vector2.UnitY,
            Left => -Vector2.UnitX,
            TopLeft => new Vector2(-1, 1),
            _ => Vector2.Zero,
        };
        Position = _pointer is null ? default : Vector2.Clamp(_pointer.Position + side * (Size / 2 + hand * 0.8f), -room, room);
    }
}

using static Tessivane.TutorialGuidePosition;

namespace Tessivane;

/// <summary>The caretaker's words, beside the hand and always on the screen.</summary>
internal sealed class TutorialSpeech : Widget
{
    private const float Rim = 24;

    private readonly TutorialPointer? _pointer;
    private readonly TutorialGuidePosition _position;
    private Rect _pointed;
    private Vector2 _screen;

    public TutorialSpeech(string text, TutorialPointer? pointer, TutorialGuidePosition position, string? next)
    {
        (_pointer, _position, Touchable, UniformScale) = (pointer, position, false, 0);
        this.Sized(1000, 440).Pinned(Anchors.Center);
        Add(new Panel { new Label(text, Styles.Body.Sized(40)).FullWidth().Growing() }
            .Sized(1000, 310).Padded(new Insets(56, 330, 64, 72)).Anchored(Anchors.Bottom));
        Add(new Picture("portraits/rahim-proud").Sized(318, 409).Anchored(Anchors.BottomRight, -26, 48));
        if (next is not null)
            Add(Buttons.Primary(next, Buttons.SmallHeight).Pinned(Anchors.Bottom, -130, 4));
        this.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
    }

    /// <summary>
    /// Where the screen leaves no room on the side asked for, it takes the side that hides least of the hand and its target, and
    /// of those the one that hides fewest other words and buttons.
    /// </summary>
    protected override void OnLateStep()
    {
        if (_pointer is not { Visible: true })
            return;
        var (hand, target) = (Rect.Around(_pointer.Position, _pointer.Size * 1.3f), TutorialPointer.BoundsOf(_pointer.Target));
        var pointed = Rect.Between(Vector2.Min(hand.Min, target.Min), Vector2.Max(hand.Max, target.Max));
        if (pointed == _pointed && Screen.CanvasSize == _screen)
            return;
        (_pointed, _screen) = (pointed, Screen.CanvasSize);
        var room = (Screen.CanvasSize - Size) / 2 - new Vector2(Rim);
        Position = new[] { _position, Top, Bottom, Left, Right }
            .Select(side => Vector2.Clamp(pointed.Center + Direction(side) * ((Size + pointed.Size) / 2 + Vector2.One), -room, room))
            .MinBy(middle => Hides(Rect.Around(middle, Size), pointed));
    }

    private (float Pointed, int Others) Hides(Rect box, Rect pointed)
    {
        var hidden = box.Intersect(pointed);
        return (hidden.Width * hidden.Height, _pointer!.Under(box).Count());
    }

    private static Vector2 Direction(TutorialGuidePosition side) => new(
        side is Right or TopRight or BottomRight ? 1 : side is Left or TopLeft or BottomLeft ? -1 : 0,
        side is Top or TopLeft or TopRight ? 1 : side is Bottom or BottomLeft or BottomRight ? -1 : 0);
}

using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using static Tessivane.Game.Quests.Tutorial.TutorialGuidePosition;

namespace Tessivane.Game.Quests.Tutorial;

/// <summary>
/// The caretaker's words, beside the hand and always on the screen, where they hide no text or button that the player may
/// need while the lesson waits.
/// </summary>
public sealed class TutorialSpeech : Widget
{
    /// <summary>How much larger the box may be drawn in a tall window, at most.</summary>
    private const float MostGrowth = 1.4f;

    private const float FadeSeconds = 0.2f;

    private readonly string _text;
    private readonly string? _next;
    private readonly TutorialPointer? _pointer;
    private readonly TutorialGuidePosition _position;
    private readonly List<Picture> _aside = [];

    /// <summary>The size of the button at the box's foot, none without one.</summary>
    private readonly Vector2 _foot;
    private TutorialSpeechShape? _shape;
    private Rect? _pointed;
    private Vector2 _screen;

    internal TutorialSpeech(string text, TutorialPointer? pointer, TutorialGuidePosition position, string? next)
    {
        (_text, _next, _pointer, _position, Touchable, UniformScale) = (text, next, pointer, position, false, 0);
        _foot = next is null ? Vector2.Zero : NextButton(next).Size;
        this.Pinned(Anchors.Center);
        Build(TutorialSpeechShape.Wide);
        this.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
    }

    /// <summary>The texts and buttons on show that the box hides where it stands now, its hand's target among them.</summary>
    public IEnumerable<Widget> Hides()
    {
        var parts = _shape!.Parts(Position, _foot);
        return TutorialPointer.OnShowBeside(_pointer?.Target).Append(_pointer?.Target).OfType<Widget>()
            .Where(widget => TutorialSpeechShape.Covers(parts, TutorialPointer.BoundsOf(widget)));
    }

    /// <summary>
    /// Of every place and shape, the box takes the one that hides least of the hand and its target, then fewest other texts and
    /// buttons, then fewest characters beside the page; the usual shape before the upright one, and grown with the pages before
    /// not; and of those the place nearest the side asked for.
    /// </summary>
    protected override void OnLateStep()
    {
        if (_pointer is { Visible: false })
            return;
        var pointed = _pointer is null ? new Rect(Vector2.Zero, Vector2.Zero) : Pointed(_pointer);
        if (pointed == _pointed && Screen.CanvasSize == _screen)
            return;
        (_pointed, _screen) = (pointed, Screen.CanvasSize);
        var beside = TutorialPointer.OnShowBeside(_pointer?.Target).ToList();
        var others = beside.Select(widget => (Bounds: TutorialPointer.BoundsOf(widget), Character: widget is Picture)).ToList();
        var shapes = Shapes();
        var (shape, middle) = TutorialSpeechShape.Cheapest(shapes, shape => [Asked(shape, pointed)],
            (shape, middle) => Cost(Array.IndexOf(shapes, shape), shape, middle, pointed, others));
        if (shape != _shape)
            Build(shape);
        Position = middle;
        var parts = shape.Parts(middle, _foot);
        StepAside([.. beside.OfType<Picture>().Where(character => Array.Exists(parts, TutorialPointer.BoundsOf(character).Overlaps))]);
    }

    /// <summary>The characters beside the page come back once the words are gone.</summary>
    protected override void OnDisable() => StepAside([]);

    /// <summary>
    /// Where the words can stand nowhere but over a character beside the page, they take its place while they stand there.
    /// </summary>
    private void StepAside(List<Picture> covered)
    {
        foreach (var character in _aside.Except(covered).Where(character => character.Exists()))
            character.FadeTo(1, FadeSeconds);
        foreach (var character in covered.Except(_aside))
            character.FadeTo(0, FadeSeconds);
        _aside.Clear();
        _aside.AddRange(covered);
    }

    private static Rect Pointed(TutorialPointer pointer)
    {
        var (hand, target) = (Rect.Around(pointer.Position, pointer.Size * 1.3f), TutorialPointer.BoundsOf(pointer.Target));
        return Rect.Between(Vector2.Min(hand.Min, target.Min), Vector2.Max(hand.Max, target.Max));
    }

    private static TutorialSpeechShape[] Shapes()
    {
        var growth = Math.Clamp(Screen.CanvasSize.Y / Screen.ReferenceSize.Y, 1, MostGrowth);
        TutorialSpeechShape[] usual = [TutorialSpeechShape.Wide, TutorialSpeechShape.Upright];
        return growth == 1 ? usual : [.. usual.SelectMany(shape => new[] { shape.Scaled(growth), shape })];
    }

    /// <summary>
    /// What a place hides of the hand and its target, then of the texts and buttons, then how many of those it comes within a
    /// gap of, then what it hides of the characters beside them. A crowded page may leave no place a gap clear of everything, and
    /// there a place that still hides nothing comes first.
    /// </summary>
    private (float Pointed, int Hidden, int Crowded, int Characters, int Shape, float Distance) Cost(
        int preference, TutorialSpeechShape shape, Vector2 middle, Rect pointed, List<(Rect Bounds, bool Character)> others)
    {
        var parts = shape.Parts(middle, _foot);
        var hidden = parts.Sum(part => part.Intersect(pointed) is var over ? over.Width * over.Height : 0);
        var near = new Insets(-TutorialSpeechShape.Gap, -TutorialSpeechShape.Gap);
        var texts = others.Where(other => !other.Character).Select(other => other.Bounds).ToList();
        return (hidden, texts.Count(bounds => TutorialSpeechShape.Covers(parts, bounds)),
            texts.Count(bounds => TutorialSpeechShape.Covers(parts, bounds.Inset(near))),
            others.Count(other => other.Character && TutorialSpeechShape.Covers(parts, other.Bounds.Inset(near))), preference,
            Vector2.DistanceSquared(middle, Asked(shape, pointed)));
    }

    private Vector2 Asked(TutorialSpeechShape shape, Rect pointed)
    {
        var room = shape.Room;
        return Vector2.Clamp(pointed.Center + Direction(_position) * ((shape.Size + pointed.Size) / 2 + Vector2.One), -room, room);
    }

    private void Build(TutorialSpeechShape shape)
    {
        _shape = shape;
        shape.Dress(this, _text);
        if (_next is not null)
            Add(shape.Foot(NextButton(_next)));
    }

    private static TextButton NextButton(string text) => Buttons.Primary(text, Buttons.SmallHeight);

    private static Vector2 Direction(TutorialGuidePosition side) => new(
        side is Right or TopRight or BottomRight ? 1 : side is Left or TopLeft or BottomLeft ? -1 : 0,
        side is Top or TopLeft or TopRight ? 1 : side is Bottom or BottomLeft or BottomRight ? -1 : 0);
}

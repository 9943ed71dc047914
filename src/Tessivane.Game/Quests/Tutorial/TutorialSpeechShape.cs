using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Quests.Tutorial;

/// <summary>How the caretaker's box is drawn: its panel and his portrait, each placed from the box's middle.</summary>
internal sealed record TutorialSpeechShape(Vector2 Size, Rect Panel, Rect Portrait, Insets Padding, float NextX, float TextSize = 40)
{
    /// <summary>What a box keeps clear around the texts and buttons beside it, whose idle motions grow them a little.</summary>
    public const float Gap = 16;

    /// <summary>How far apart the places are that a box may take.</summary>
    private const float Stride = 40;

    /// <summary>What a box leaves between itself and the canvas's edges.</summary>
    private const float Rim = 24;

    /// <summary>What the panel's tiled frame takes of each side, and a margin inside it that the words keep.</summary>
    private const float Frame = 56;

    private static readonly Vector2 PortraitSize = new(318, 409);

    /// <summary>How far up from the box's bottom edge the middle of what goes on at its foot sits: it hangs half below.</summary>
    private const float FootRise = 4;

    /// <summary>The usual box, with him rising above its right end.</summary>
    public static readonly TutorialSpeechShape Wide = new(
        new Vector2(1000, 440), new Rect(-500, -220, 1000, 310), new Rect(new Vector2(156, -172), PortraitSize), new Insets(56, 330, 64, 72), -130);

    /// <summary>For a screen whose only free room is a narrow strip beside a page: him standing above the words.</summary>
    public static readonly TutorialSpeechShape Upright = new(
        new Vector2(460, 800), new Rect(-230, -400, 460, 440), new Rect(new Vector2(-159, -9), PortraitSize), new Insets(60, 44, 76, 44), 0);

    /// <summary>The panel and the portrait, and what goes on at the foot where the box has one of that size.</summary>
    public Rect[] Parts(Vector2 middle, Vector2 foot = default) => foot == Vector2.Zero
        ? [Offset(Panel, middle), Offset(Portrait, middle)]
        : [Offset(Panel, middle), Offset(Portrait, middle), Rect.Around(middle + new Vector2(NextX, FootRise - Size.Y / 2), foot * FootScale)];

    /// <summary>How far the box's middle may go from the canvas's middle, each way, while the whole box shows.</summary>
    public Vector2 Room => Vector2.Max(Vector2.Zero, (Screen.CanvasSize - Size) / 2 - new Vector2(Rim));

    /// <summary>
    /// Of the shapes, at the places asked for and at every place on a grid over the canvas where the whole box shows, with those
    /// against the canvas's edges, since the room that the pages leave is often a corner no larger than the box: the place that
    /// costs least, the first of those that cost the same.
    /// </summary>
    public static (TutorialSpeechShape Shape, Vector2 Middle) Cheapest<TCost>(IReadOnlyList<TutorialSpeechShape> shapes,
        Func<TutorialSpeechShape, IEnumerable<Vector2>> asked, Func<TutorialSpeechShape, Vector2, TCost> cost) =>
        shapes.SelectMany(shape => asked(shape).Concat(Places(shape)).Select(middle => (Shape: shape, Middle: middle)))
            .MinBy(place => cost(place.Shape, place.Middle));

    /// <summary>Whether any part of a box lies over the area.</summary>
    public static bool Covers(Rect[] parts, Rect area) => Array.Exists(parts, part => part.Overlaps(area));

    /// <summary>Whether the whole of the words shows in this shape's panel, inside its frame.</summary>
    public bool Holds(string text)
    {
        var padding = Framed(Padding);
        return !Words(text).Sized(Panel.Width - padding.Left - padding.Right, Panel.Height - padding.Top - padding.Bottom).IsCut;
    }

    /// <summary>Gives a box this shape: its size, the panel with the words, and his portrait.</summary>
    public void Dress(Widget box, string text)
    {
        box.DestroyChildren();
        box.Sized(Size.X, Size.Y);
        box.Add(new Panel { Words(text).FullWidth().Growing() }
            .Sized(Panel.Width, Panel.Height).Padded(Framed(Padding)).Pinned(Anchors.Center, Panel.Center.X, Panel.Center.Y));
        box.Add(new Picture("portraits/rahim-proud").Sized(Portrait.Width, Portrait.Height)
            .Pinned(Anchors.Center, Portrait.Center.X, Portrait.Center.Y));
    }

    /// <summary>Sets what goes on with the lesson, a button or a hint, on the bottom of the box, at the size of its words.</summary>
    public T Foot<T>(T widget) where T : Widget => widget.Pinned(Anchors.Bottom, NextX, FootRise).Scaled(FootScale);

    /// <summary>The same box drawn larger, as the pages are in a window taller than the wide screen.</summary>
    public TutorialSpeechShape Scaled(float by) => new(Size * by, Scale(Panel, by), Scale(Portrait, by),
        new Insets(Padding.Top * by, Padding.Right * by, Padding.Bottom * by, Padding.Left * by), NextX * by, TextSize * by);

    private float FootScale => TextSize / Wide.TextSize;

    private Label Words(string text) => new(text, Styles.Body.Sized(TextSize));

    private static IEnumerable<Vector2> Places(TutorialSpeechShape shape)
    {
        var room = shape.Room;
        return from x in Across(room.X) from y in Across(room.Y) select new Vector2(x, y);
    }

    private static IEnumerable<float> Across(float room)
    {
        for (var at = -room; at < room; at += Stride)
            yield return at;
        yield return room;
    }

    private static Insets Framed(Insets padding) => new(
        Math.Max(padding.Top, Frame), Math.Max(padding.Right, Frame), Math.Max(padding.Bottom, Frame), Math.Max(padding.Left, Frame));

    private static Rect Offset(Rect part, Vector2 by) => new(part.Min + by, part.Size);

    private static Rect Scale(Rect part, float by) => new(part.Min * by, part.Size * by);
}

using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Quests.Tutorial;

/// <summary>How the caretaker's box is drawn: its panel and his portrait, each placed from the box's middle.</summary>
internal sealed record TutorialSpeechShape(Vector2 Size, Rect Panel, Rect Portrait, Insets Padding, float NextX, float TextSize = 40)
{
    private static readonly Vector2 PortraitSize = new(318, 409);

    /// <summary>The usual box, with him rising above its right end.</summary>
    public static readonly TutorialSpeechShape Wide = new(
        new Vector2(1000, 440), new Rect(-500, -220, 1000, 310), new Rect(new Vector2(156, -172), PortraitSize), new Insets(56, 330, 64, 72), -130);

    /// <summary>For a screen whose only free room is a narrow strip beside a page: him standing above the words.</summary>
    public static readonly TutorialSpeechShape Upright = new(
        new Vector2(460, 800), new Rect(-230, -400, 460, 440), new Rect(new Vector2(-159, -9), PortraitSize), new Insets(60, 44, 76, 44), 0);

    public Rect[] Parts(Vector2 middle) => [Offset(Panel, middle), Offset(Portrait, middle)];

    /// <summary>Gives a box this shape: its size, the panel with the words, and his portrait.</summary>
    public void Dress(Widget box, string text)
    {
        box.DestroyChildren();
        box.Sized(Size.X, Size.Y);
        box.Add(new Panel { new Label(text, Styles.Body.Sized(TextSize)).FullWidth().Growing() }
            .Sized(Panel.Width, Panel.Height).Padded(Padding).Pinned(Anchors.Center, Panel.Center.X, Panel.Center.Y));
        box.Add(new Picture("portraits/rahim-proud").Sized(Portrait.Width, Portrait.Height)
            .Pinned(Anchors.Center, Portrait.Center.X, Portrait.Center.Y));
    }

    /// <summary>Sets what goes on with the lesson, a button or a hint, on the bottom of the box, at the size of its words.</summary>
    public T Foot<T>(T widget) where T : Widget => widget.Pinned(Anchors.Bottom, NextX, 4).Scaled(TextSize / Wide.TextSize);

    /// <summary>The same box drawn larger, as the pages are in a window taller than the wide screen.</summary>
    public TutorialSpeechShape Scaled(float by) => new(Size * by, Scale(Panel, by), Scale(Portrait, by),
        new Insets(Padding.Top * by, Padding.Right * by, Padding.Bottom * by, Padding.Left * by), NextX * by, TextSize * by);

    private static Rect Offset(Rect part, Vector2 by) => new(part.Min + by, part.Size);

    private static Rect Scale(Rect part, float by) => new(part.Min * by, part.Size * by);
}

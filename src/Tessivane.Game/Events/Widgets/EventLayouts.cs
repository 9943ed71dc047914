using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.Events.Widgets;

/// <summary>The shapes that the events' pages share.</summary>
public static class EventLayouts
{
    public const string Bomb = "board/specials/bomb";

    private static readonly Color LightInk = Color.Rgb(0xFFF9EC);

    /// <summary>Puts a page that is made after its scene among the scene's pages.</summary>
    public static T AddTo<T>(this T page, Node pages) where T : EventPage
    {
        UiPageManager.Instance.PageGroup.AddMyPage(pages.Add(page));
        return page;
    }

    /// <summary>A whole screen that fades in and out.</summary>
    public static FullPage Screen(string title, string backdrop, Hue hue) => new FullPage(title, backdrop, hue).With(new FadingUiElement());

    /// <summary>Such a screen whose children are placed on all of it, the header's room included.</summary>
    public static FullPage Stage(string title, string backdrop, Hue hue) => Screen(title, backdrop, hue).Set(page => page.Body.Filling());

    /// <summary>An illustration that sways in front of turning rays.</summary>
    public static Widget Showpiece(string art, float width, float height) => new Widget
    {
        new Shine(height * 1.25f),
        new Picture(art) { new Sway(rise: 7) }.Filling(),
        new Particles(Celebration.Twinkle with { Area = new Vector2(width, height) * 0.8f, Rate = 6 }),
    }.Sized(width, height);

    /// <summary>Three pictures with arrows between them, and a line under each.</summary>
    public static Popup Guide(string title, Hue hue, string note, params (string Art, string Text)[] steps) => new(title, 1500, hue)
    {
        new Row(gap: 12)
        {
            steps.SelectMany((step, index) => new Widget[]
            {
                new Picture("events/butler/arrow").Sized(84).Set(arrow => arrow.Active = index > 0),
                new Column(gap: 8, along: Align.Start)
                {
                    new Picture(step.Art) { new Sway(rise: 6, degrees: 2, phase: index) }.Sized(290, 270),
                    new Label(step.Text, Styles.Heading.Sized(36).Colored(hue.Ink())).Wide(340),
                    new Badge(Numbers.Plain(index + 1), hue, 72).Pinned(Anchors.TopRight, -24, -24),
                }.OnCard().Tall(460),
            }),
        },
        new Label(note, Styles.Body).Wide(1300),
    };

    /// <summary>A text that can be read over any backdrop.</summary>
    public static Label Shout(string text, Hue hue, float size = 44) =>
        new(text, Styles.Title.Sized(size).Colored(LightInk).Outlined(hue.Ink()));

    /// <summary>A prize or a verdict, in gold.</summary>
    public static Label Gilt(string text, float size) => new(text, Styles.Title.Sized(size).Colored(Color.Rgb(0xFFD84A)));

    /// <summary>From the right, the whole comes first. The marks keep the numbers from joining into one left-to-right run.</summary>
    public static string Fraction(int part, int whole) => $"{Numbers.Plain(whole)}\u200F/\u200F{Numbers.Plain(part)}";
}

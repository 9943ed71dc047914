/*
 * Draws the Butler streak as a strip with the tray's picture, three numbered bullets and an arrow
 * between each pair. The constructor builds the whole tree once and keeps the parts that change in
 * fields. UpdateButtonUi then only swaps art, switches lights and tints arrows, so it has to be
 * called to show a level and may be called again for a new one.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.Butler;

/// <summary>The streak as a strip: the tray as it is now, and a light for each win.</summary>
public class ButlerButtonUI : LocalEventButton
{
    /// <summary>
    /// Also the highest tray picture. The constructor places three bullets and two arrows by hand,
    /// so a new value needs a new layout there.
    /// </summary>
    private const int Steps = 3;

    private readonly Picture _currentBox = new Picture { new Sway(rise: 4, degrees: 2) }.Sized(230, 190);
    private readonly Widget[] _activeBullet = [.. Enumerable.Range(0, Steps).Select(_ => Light())];
    private readonly Picture[] _activeArrows =
        [.. Enumerable.Range(1, Steps - 1).Select(_ => new Picture("events/butler/arrow").Sized(56))];

    public ButlerButtonUI(string title, Hue hue)
    {
        var caption = new Label(title, Styles.Heading.Sized(38).Colored(hue.Ink())) { MaxLines = 1 }.Wide(420);
        this.InWell(0).Sized(770, 200).Add(new Row(gap: 24)
        {
            _currentBox,
            new Column(gap: 6) { caption, new Row(gap: 12) { Bullet(0), _activeArrows[0], Bullet(1), _activeArrows[1], Bullet(2) } },
        });
        Add(new Picture("icons/info").Sized(56).Pinned(Anchors.TopLeft, 20, -20));
    }

    /// <summary>
    /// Levels out of range use the nearest tray: 5 gives tray-3 and -1 gives tray-0.
    /// </summary>
    public static string Box(int level) => $"events/butler/tray-{Math.Clamp(level, 0, Steps)}";

    public void UpdateButtonUi(int butlerLevel)
    {
        _currentBox.Art = Box(butlerLevel);
        foreach (var (index, bullet) in _activeBullet.Index())
            bullet.Active = index < butlerLevel;
        // Arrow i leads to bullet i + 1, so it colours once that win is reached. At level 2 arrow
        // 0 is full (2 >= 2) and arrow 1 is grey and half transparent (2 < 3).
        foreach (var (index, arrow) in _activeArrows.Index())
            (arrow.Grey, arrow.Alpha) = butlerLevel >= index + 2 ? (0, 1) : (1, 0.5f);
    }

    private static Widget Light() => new Widget { new Picture("icons/star").Sized(64).At(0, 4) }.Backed(Hue.Green.Art("round")).Filling();

    private Widget Bullet(int index) =>
        new Widget { new Label(Numbers.Plain(index + 1), Styles.Number).At(0, 4), _activeBullet[index] }.Backed("ui/round-gold").Sized(92);
}

/*
 * Draws an event's icon with three extras: a text chip, an alert and a shine. All three start
 * hidden, and the owner turns them on through Text, IsNew and Glows, which only switch parts that
 * the constructor has already placed.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Events.Widgets;

/// <summary>How an event looks in a dock of the hub: its icon, with a countdown or a word on a chip below.</summary>
public sealed class EventMedal : Widget
{
    private readonly Label _text = new Label("", Styles.Caption.Sized(Label.SmallestSize)) { MaxLines = 1 };
    private readonly Widget _chip;
    private readonly Shine _shine = new Shine(230).Inactive();
    private readonly Picture _alert = new Picture("icons/alert") { new BeatAnimation() }.Sized(48).Pinned(Anchors.TopRight, -22, -20);

    public EventMedal(string? icon = null)
    {
        Size = new Vector2(150, 160);
        // A random phase keeps medals that hang side by side from swaying in step.
        Icon = new Picture(icon) { new Sway(degrees: 3, phase: Rng.View.Range(0, MathF.Tau)) }.Filling();
        // The shine is added before the icon so that it lies behind it.
        Add(new Widget { _shine, Icon }.Sized(138).Anchored(Anchors.Top));
        _chip = Add(new Widget { _text }.OnChip(42).Padded(0, 14).Pinned(Anchors.Bottom, 0, 18).Inactive());
        Add(_alert.Inactive());
    }

    public Picture Icon { get; }

    public string Text
    {
        get => _text.Text;
        // Setting the text also decides the chip: an empty string hides it, so no bare chip is
        // left.
        set => (_text.Text, _chip.Active) = (value, value != "");
    }

    public bool IsNew
    {
        set => _alert.Active = value;
    }

    public bool Glows
    {
        set => _shine.Active = value;
    }
}

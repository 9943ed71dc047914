/*
 * Assembles a hub button of fixed size from a glow, an icon on an optional coloured plate, a
 * caption and a hidden alert, and exposes the last three for the page to change.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Home.Hub;

/// <summary>A picture with a caption, for the hub's docks and corners.</summary>
public sealed class HubButton : KitButton
{
    public HubButton(string icon, string caption, Hue? plate = null)
    {
        Size = new Vector2(150, 160);
        Add(new Picture("fx/glow").Colored(Palette.Walnut.WithAlpha(0.9f)).Sized(250).Pinned(Anchors.Center, 0, 4));
        // Without a plate the icon fills its 136 pixel holder; with one it shrinks to 84, which
        // leaves a rim of 26 on each side.
        Icon = new Picture(icon).Sized(plate is null ? 136 : 84);
        // The holder keeps its size with or without a plate, so captions line up across a row.
        Add(new Widget { Icon.At(0, 4) }.Sized(136).Set(holder => holder.Background = plate?.Art("round")).Anchored(Anchors.Top));
        Caption = Add(new Label(caption, Styles.Caption) { MaxLines = 1 }.Wide(170).Pinned(Anchors.Bottom, 0, 18));
        Alert = Add(new Picture("icons/alert").Sized(56).Pinned(Anchors.TopRight, -22, -18).Inactive());
    }

    public Picture Icon { get; }

    public Label Caption { get; }

    /// <summary>A red mark, off until it is made active.</summary>
    public Picture Alert { get; }
}

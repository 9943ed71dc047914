/*
 * Adds a hat, a name and a bomb icon to the shared avatar item. SetAvatar refreshes all but the
 * hat from a contestant and the event's state.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Events.Widgets;
using Tessivane.Game.Social.Profile;

namespace Tessivane.Game.Events.BakeOff.Views;

/// <summary>A contestant in a baker's hat.</summary>
public sealed class BakeOffAvatarModel : UIAvatarItem
{
    private readonly Label _name;
    private readonly Picture _bombIcon;

    public BakeOffAvatarModel(float size, Hue hue) : base(size)
    {
        // Hat, bomb and name width are fractions of size, so the look holds at other sizes: 190
        // gives a hat of 106.4, 110 one of 61.6.
        Add(new Picture("events/bake-off/hat").Sized(size * 0.56f).Rotated(-18).Pinned(Anchors.Top, size * 0.2f, size * 0.04f));
        _name = Add(EventLayouts.Shout("", hue, 44).Wide(size * 1.5f).Pinned(Anchors.Bottom, 0, -14));
        (_name.Literal, _name.MaxLines) = (true, 1);
        _bombIcon = Add(new Picture(EventLayouts.Bomb).Sized(size * 0.42f).Anchored(Anchors.BottomLeft, -size * 0.12f, size * 0.06f).Inactive());
    }

    /// <summary>Before a round is started, a bomb beside each contestant shows what the race is about.</summary>
    public void SetAvatar(InfoClass info, BakeOffState state, bool named = true)
    {
        SetData(info.Avatar);
        // Clears the text when unnamed, so no earlier name stays.
        _name.Text = named ? info.Name : "";
        _bombIcon.Active = state == BakeOffState.Activated;
    }
}

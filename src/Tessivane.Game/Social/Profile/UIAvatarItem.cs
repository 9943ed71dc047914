/*
 * Stacks a picture, a frame and a check mark, to serve as a plain portrait or as a choice in a
 * grid. SetData sets the picture and the click, while SetSelected changes only the marking, so
 * neither undoes the other.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Models;

namespace Tessivane.Game.Social.Profile;

/// <summary>A player's picture in a round frame. Without a click action, touches pass through it.</summary>
public class UIAvatarItem : KitButton
{
    private static readonly Color SelectedTint = Color.Rgb(0xFFEB04);

    private readonly Picture _avatarImage;
    private readonly Picture _frameImage;
    private readonly Picture _selectedMark;

    public UIAvatarItem(float size = 120)
    {
        (Size, Touchable) = (new Vector2(size), false);
        // The inset follows the size: 120 gives 8.4 and 290 gives 20.3.
        _avatarImage = Add(new Picture { Roundness = 1 }.Filling(size * 0.07f));
        _frameImage = Add(new Picture("social/avatar-frame").Filling());
        _selectedMark = Add(new Picture("icons/check").Sized(size * 0.42f).Anchored(Anchors.BottomLeft, -8, -8).Inactive());
    }

    public string? Avatar => _avatarImage.Art;

    public bool IsSelected => _selectedMark.Active;

    /// <param name="avatar">An art key, usually one of <see cref="GameServer.AvatarList"/>.</param>
    public void SetData(string avatar, Action? onClick = null)
    {
        _avatarImage.Art = avatar;
        // The earlier action is dropped first, so an item that is set again runs only its newest
        // one.
        ClearListeners();
        Clicked += onClick;
        Touchable = onClick is not null;
    }

    public void SetSelected(bool selected) => (_frameImage.Color, _selectedMark.Active) = (selected ? SelectedTint : Color.White, selected);
}

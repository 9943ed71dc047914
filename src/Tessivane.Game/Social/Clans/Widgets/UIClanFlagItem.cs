/*
 * Draws a clan flag from its code by stacking three pictures over a selection plate, which stays
 * hidden until SetSelectedActive shows it. SetData may be called repeatedly to change the flag and
 * its click action.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Social.Clans.Service;

namespace Tessivane.Game.Social.Clans.Widgets;

/// <summary>A clan's flag: cloth, frame and emblem. Without a click action, touches pass through it.</summary>
public sealed class UIClanFlagItem : KitButton
{
    private readonly Picture _selected = new Picture("ui/plate", Fit.Stretch).Colored(Palette.Saffron).Filling(-4).Inactive();
    private readonly Picture _flagBackground = new Picture().Filling();
    private readonly Picture _flagFrame = new Picture().Filling();
    private readonly Picture _flagIcon = new();

    /// <summary>
    /// All measures follow the height: 210 gives a width of 168 and an emblem of 96.6, set 10.5 off
    /// the centre.
    /// </summary>
    public UIClanFlagItem(float height)
    {
        (Size, Touchable) = (new Vector2(height * 0.8f, height), false);
        this.With(_selected, _flagBackground, _flagFrame, _flagIcon.Sized(height * 0.46f).Pinned(Anchors.Center, 0, height * 0.05f));
    }

    public string FlagCode { get; private set; } = "";

    public bool IsSelected => _selected.Active;

    public void SetData(string flagCode, Action? onClick = null)
    {
        (_flagFrame.Art, _flagBackground.Art, _flagIcon.Art) = ClanFlag.GetFlagSprites(FlagCode = flagCode);
        // Without clearing, each further call would add another action to the same click.
        ClearListeners();
        Clicked += onClick;
        Touchable = onClick is not null;
    }

    public void SetSelectedActive(bool selected)
    {
        // A scaling still under way would otherwise carry on and overwrite the scale of 1 set on
        // deselection.
        this.KillTweens();
        _selected.Active = selected;
        if (selected)
            this.ScaleTo(1.15f, 0.3f).Eased(Ease.OutBack);
        else
            UniformScale = 1;
    }
}

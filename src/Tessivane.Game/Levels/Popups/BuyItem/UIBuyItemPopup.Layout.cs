/*
 * Lays out the purchase popup: an icon on a plate with the pack size over it, a description and a
 * coin button bound to Buy. The texts start empty, and SetData fills them for the chosen item.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Models;

namespace Tessivane.Game.Levels.Popups.BuyItem;

public sealed partial class UIBuyItemPopup
{
    private readonly Popup _popup = new("", hue: Hue.Blue);
    private readonly Picture _itemIcon = new Picture().Sized(250);
    private readonly Label _description = new Label("", Styles.Body).Wide(740);

    public TextButton BuyItemButton { get; } = Buttons.Coins("").Wide(440);

    /// <summary>
    /// The stage clips its children, which keeps the shine within the 320-unit-tall plate.
    /// </summary>
    protected override Node Build() => _popup.With(
        new Widget
        {
            new Shine(760).Colored(Palette.Sky),
            new Widget { _itemIcon.With(PackSize(), new RewardUiElement()) }.At(0, 50),
        }.OnPlate(Palette.Lapis).Tall(320).FullWidth().Set(stage => stage.ClipsChildren = true),
        _description,
        Bind(BuyItemButton, Buy));

    private static Label PackSize() =>
        new Label(Numbers.Signed('×', BoardAsset.PackSize), Styles.Title.Sized(96)).Pinned(Anchors.BottomRight, 20, 44);
}

/*
 * Arranges the design choice along the bottom of the screen: the confirm button, the panel of
 * cells under its title ribbon, and the cancel button. The page's logic fills _itemsParent, writes
 * _title and switches the two buttons each time it opens, so the tree built here starts without
 * cells or text.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Home.Designs;

public sealed partial class SelectableItemUiPage
{
    private readonly Row _itemsParent = new(gap: 24);
    private readonly Label _title = new("", Styles.Title.Sized(40).Outlined(Hue.Red.Ink()));

    public IconButton ConfirmButton { get; } = Buttons.Round("ui/tick", Hue.Green, 150).Tagged("StoryConfirmItemButton");

    public CloseButton CancelButton { get; } = new();

    protected override Node Build() => new Widget
    {
        new Row(gap: 28)
        {
            // The tick runs ClosePage, which on this page means pay if need be and keep the
            // design; leaving without keeping it goes through Cancel.
            Bind(ConfirmButton, ClosePage),
            new Panel { _itemsParent, _title.OnRibbon().Pinned(Anchors.Top, 0, 2) }.Padded(new Insets(58, 56, 52, 56)),
            new Widget { CancelButton }.Sized(150),
            new MovableUiElement(0, -440) { SpeedOfAnimation = SpeedOfAnimation.VeryFast },
        }.Anchored(Anchors.Bottom, 0, 8),
    }.Filling().Blocking();
}

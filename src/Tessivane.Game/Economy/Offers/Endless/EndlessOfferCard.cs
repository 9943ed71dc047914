/*
 * Shows one step of the endless offer: its goods on a plate, a price button below and a lock at
 * the corner. A card starts out locked in looks only; its button still takes taps. The page binds
 * that button, decides whether the step may be taken, and calls SetAsCurrentCard or RattleLock
 * accordingly.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Shop;

namespace Tessivane.Game.Economy.Offers.Endless;

public sealed class EndlessOfferCard : Column
{
    public const float CardWidth = 410;

    private readonly Picture _lock = new Picture("icons/lock").Sized(104).Pinned(Anchors.TopLeft, 34, -26);
    private readonly Shine _shine = new Shine(900).Inactive();
    private readonly Widget _stage;

    /// <param name="index">The step's place in the chain.</param>
    public EndlessOfferCard(int index, EndlessOfferStepsData step) : base(gap: 14)
    {
        (Index, Step) = (index, step);
        var goods = RewardsUiPage.Merged(step.ToContents().ToRewards());
        // The count is taken after merging: one entry gets 270, two get 220, three or more get
        // 164.
        var grid = new GoodsGrid(goods.Count switch { 1 => 270, 2 => 220, _ => 164 }, goods.Count > 2 ? 2 : 1).Showing(goods);
        // The shine, at 900, is far larger than the card, so the plate has to cut it off.
        _stage = new Widget { _shine, grid }.OnPlate(Color.Rgb(0x7A4A9E)).Set(stage => stage.ClipsChildren = true);
        Button = new TextButton(step.IsFree ? "مجانی" : ShopManager.PriceText(step.Price), Hue.Purple).FullWidth();
        this.OnCard(18).Sized(CardWidth, 760).With(_stage.FullWidth().Growing(), Button, _lock);
    }

    public int Index { get; }

    public EndlessOfferStepsData Step { get; }

    public TextButton Button { get; }

    /// <summary>
    /// The page repeats this call on its first card whenever it refreshes the row; that is
    /// harmless, as it only sets fixed values.
    /// </summary>
    public void SetAsCurrentCard()
    {
        (_lock.Active, _shine.Active, Button.Hue) = (false, true, Hue.Green);
        _stage.Color = Color.Rgb(0xF0609E);
    }

    public void RattleLock()
    {
        _lock.Settle();
        _lock.PunchRotation(20, 0.4f);
    }
}

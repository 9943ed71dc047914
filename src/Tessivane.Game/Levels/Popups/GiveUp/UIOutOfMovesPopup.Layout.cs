/*
 * Lays out the out-of-moves popup: what is left to do, the offer with its two buttons, and a
 * column beside the panel for a shop offer. Build makes the tree once, and ShowOffer refills the
 * offer row for the step on sale. Summary and RewardsLostContainer sit one after the other, and
 * the base class shows one of them at a time.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Economy.Offers.Lose;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Levels.Popups.GiveUp;

public sealed partial class UIOutOfMovesPopup
{
    private readonly Popup _popup = new("", 960, Hue.Purple, closable: false);
    private readonly Row _remaining = new Row(gap: 40).InWell(18).FullWidth();
    private readonly Row _remainingObjectives = new(gap: 24);
    private readonly Row _offer = new(gap: 20);
    /// <summary>
    /// Null until Build has run, so StandBesideOffer must not be called earlier.
    /// </summary>
    private BesideColumn _besideOffer = null!;

    public TextButton BuyOfferButton { get; } = Buttons.Coins("").Wide(460);

    public TextButton DeclineOfferButton { get; } = Buttons.Danger("بی‌خیال");

    /// <summary>How far the offer beside the panel stands out of its left edge.</summary>
    private const float OfferReach = 460;

    /// <summary>
    /// Together with OfferReach it places the column: 440 / 2 - 460 = -240 from the panel's left
    /// edge to the column's middle. The column then spans -460 to -20, which leaves a gap of 20.
    /// </summary>
    private const float OfferWidth = 440;

    /// <summary>Beside the panel, for an offer up to 440 by 760 units.</summary>
    public Column LoseShopOfferContainer { get; } = new Column().Wide(OfferWidth).Pinned(Anchors.Left, OfferWidth / 2 - OfferReach);

    protected override Node Build()
    {
        _besideOffer = _popup.Add(new BesideColumn(LoseShopOfferContainer, OfferReach));
        // The shine is drawn far larger than its stage, which is 270 tall, so the stage clips its
        // children. Declining goes to the inherited GiveUp and may therefore take two presses.
        return new Widget
        {
            new SideCharacter("portraits/taraneh-sad"),
            _popup.With(
                Summary.With(_remaining.With(new Label("فقط همین مونده:", Styles.Heading.Sized(38)) { MaxLines = 1 }, _remainingObjectives)),
                RewardsLostContainer,
                new Widget { new Shine(900).Colored(Palette.Sky), _offer }
                    .OnPlate(Palette.Lapis).Tall(270).FullWidth().Set(stage => stage.ClipsChildren = true),
                new Row(gap: 28) { Bind(BuyOfferButton, OnBuyOfferButtonClicked), Bind(DeclineOfferButton, GiveUp) },
                LoseShopOfferContainer),
            new UIGameplayShopOfferHandler(LoseShopOfferContainer, OnOfferShown),
        }.Filling();
    }

    private void StandBesideOffer() => _besideOffer.Stand();

    /// <summary>The offer may come from the server after the popup has opened.</summary>
    private void OnOfferShown()
    {
        StandBesideOffer();
        Refit();
    }

    /// <summary>
    /// Fills the row with the moves first and then a plus sign before each extra: two extras read
    /// as moves + A + B, and none leaves the moves alone.
    /// </summary>
    private void ShowOffer(int moves, IEnumerable<Reward> extras)
    {
        var count = new Label($"{Numbers.Signed('+', moves)} حرکت", Styles.Title.Sized(56)).Pinned(Anchors.Bottom, 0, -26);
        // The row outlives an opening, so the previous step's pictures have to go first.
        _offer.DestroyChildren();
        _offer.Add(new Widget { new Picture("icons/moves-plus").Sized(170), count }.Wide(250).At(0, 36));
        foreach (var extra in extras)
            _offer.With(new Picture("icons/plus").Sized(60), new RewardView(extra, 160));
    }
}

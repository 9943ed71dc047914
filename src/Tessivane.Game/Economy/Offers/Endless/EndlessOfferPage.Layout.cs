/*
 * Lays out the endless offer's page and moves its cards. Build makes the showcase and an empty
 * row, which SetCards then fills through NewCard. A card's place in Cards alone decides where it
 * stands, by way of SpotOf, so after the list changes SlideTheCards brings the row into line.
 * MakingTheCardsResponsive fits the row to the canvas and moves the two blocks when the window's
 * shape changes.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Economy.Offers.Endless;

public sealed partial class EndlessOfferPage
{
    private const float Pitch = EndlessOfferCard.CardWidth + 30;

    private const float SlideDuration = 0.35f;

    /// <summary>The row has its full size on a canvas this wide, which is that of a 20:9 screen.</summary>
    private const float FullSizeWidth = 2400;

    private readonly Widget _row = new Widget().Sized(Pitch * CardsCount, 760);
    private readonly Label _pitch = new("", Styles.Title.Sized(44).Outlined(Hue.Pink.Ink()));
    /// <summary>
    /// Null until Build has run, which MakingTheCardsResponsive checks before it places anything.
    /// </summary>
    private Column? _showcase;
    /// <summary>
    /// Null at first, so that the first layout counts as a change of shape.
    /// </summary>
    private bool? _tall;

    protected override Node Build()
    {
        var camel = new Showpiece(Look.Art, 440, 360);
        camel.Picture.Sway(2, 0.9f);
        _pitch.Text = Look.Text;
        return new Widget
        {
            new BackgroundFader(),
            new FullPage(Look.Title, hue: Look.Hue)
            {
                _pitch.Anchored(Anchors.Top, 0, -6),
                (_showcase = new Column(gap: 16) { camel, new Row { new Label(Look.Ribbon, Styles.Caption) }.OnRibbon(), RemainTime }),
                _row,
            }.With(new MovableUiElement(0, 1500) { SpeedOfAnimation = SpeedOfAnimation.VeryFast }),
        }.Filling();
    }

    /// <summary>
    /// Places run from high x to low, centred on zero: with four cards 440 apart they are 660, 220,
    /// -220 and -660.
    /// </summary>
    private static float SpotOf(int place) => ((CardsCount - 1) / 2f - place) * Pitch;

    private static void Dismiss(EndlessOfferCard card)
    {
        // Ends a slide or pop still under way, which would compete with the shrinking. The card
        // also stops taking touches at once, as it is destroyed only when the shrinking ends.
        card.KillTweens();
        card.Touchable = false;
        card.ScaleTo(0, 0.25f).Eased(Ease.InBack).OnComplete(card.Destroy);
    }

    private EndlessOfferCard NewCard(int index, EndlessOfferStepsData step)
    {
        // SetCards adds the card to the list only after this returns, so the count is still the
        // index of the next free place.
        var card = _row.Add(new EndlessOfferCard(index, step).At(SpotOf(Cards.Count), 0).Scaled(0));
        Bind(card.Button, () => Take(card));
        card.ScaleTo(1, 0.35f).Eased(Ease.OutBack).Delayed(0.2f);
        return card;
    }

    private void SlideTheCards()
    {
        // Once the first card is gone, the second has place 0 and slides from 220 to 660.
        foreach (var (place, card) in Cards.Index())
            card.MoveXTo(SpotOf(place), SlideDuration).Eased(Ease.OutCubic);
    }

    private void MakingTheCardsResponsive()
    {
        // A window taller than wide has room for the camel above the cards, and so the cards the whole width.
        var tall = Screen.CanvasSize.Y > Screen.CanvasSize.X * 1.2f;
        // Only ever shrinks the row. A tall canvas 1000 wide gives (1000 - 120) / 1760 = 0.5; a
        // wide one of 1800 gives 1800 / 2400 = 0.75.
        _row.UniformScale = Math.Min(1, tall ? (Screen.CanvasSize.X - 120) / (Pitch * CardsCount) : Screen.CanvasSize.X / FullSizeWidth);
        if (tall == _tall || _showcase is null)
            return;
        _tall = tall;
        _showcase.Anchored(tall ? Anchors.Top : Anchors.Left, tall ? 0 : -30, tall ? -120 : -40);
        _row.Anchored(tall ? Anchors.Center : Anchors.Right, 0, tall ? -300 : -40);
    }

    private void PopCards()
    {
        foreach (var (place, card) in Cards.Index())
        {
            // SetCards has just started slides and entrances of its own; they are dropped so that
            // the cards pop in on their spots, one every 0.2 seconds.
            card.KillTweens();
            card.At(SpotOf(place), 0).PopIn(0.3f).Delayed(0.2f * place);
        }
    }
}

/*
 * Resets shop offers through the home's offer handler or the lose popup's, and lets a tester read
 * and advance the endless offer. The step and the activation time come from the current offers
 * data, and the labels change only when a button asks for them. Passing a step alters the offer
 * itself, then saves the wallet.
 */
using System.Globalization;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Offers;
using Tessivane.Game.Economy.Offers.Lose;
using Tessivane.Game.Levels.Popups.GiveUp;

namespace Tessivane.Game.DevTools.Actions;

/// <summary>Brings shop offers back, and steps the endless one.</summary>
public sealed class OfferActions
{
    /// <summary>
    /// A press at 21 moves on to 22; from there on presses change nothing.
    /// </summary>
    private const int LastEndlessStep = 22;

    public Label StepText { get; } = DevKit.Text("?");

    public Label NextActivationText { get; } = DevKit.Text("?");

    private static UIShopOfferHandler? Handler => ActionManager.Needed(Scenes.Find<UIShopOfferHandler>(includeInactive: true), "the home");

    /// <summary>
    /// The handler is asked for only as proof that the home is loaded: without it the message shows
    /// and no offer is searched for.
    /// </summary>
    private static ShopOfferData? EndlessOffer =>
        Handler is not null && ShopOffersData.Current.TryFindOfferByNameContains(ShopOffer.Endless.offerName, out var offer) ? offer : null;

    /// <param name="offerType">0 for the first offer, 1 for the second, 2 for the endless one.</param>
    public void ResetOffer(int offerType)
    {
        // The handler is looked up once for the whole switch. When it is null no case matches, so
        // nothing follows the message; an unknown number also does nothing, but silently.
        switch (Handler, offerType)
        {
            case ({ } handler, 0):
                handler.ResetShopOfferOneData();
                break;
            case ({ } handler, 1):
                handler.ResetShopOfferTwoData();
                break;
            case ({ } handler, 2):
                handler.ResetEndlessOfferData();
                handler.ResetEndlessOfferData_sequential();
                break;
        }
    }

    /// <param name="offerType">The number that ends the offer's name; 0 for the built-in one, which has none.</param>
    public void ResetLoseOffer(int offerType)
    {
        // A missing popup and a popup without the handler both end in the same message. The suffix
        // for 2 is "2".
        var popup = UiPageManager.Instance.Get<UIOutOfMovesPopup>();
        ActionManager.Needed(popup?.Find<UIGameplayShopOfferHandler>(includeInactive: true), "a level")
            ?.ResetShopLoseOfferData(offerType == 0 ? "" : Numbers.Plain(offerType));
    }

    public void GetStepEndlessOffer()
    {
        if (EndlessOffer is { } offer)
            StepText.Text = Numbers.Plain(offer.step);
    }

    public void PassStepEndlessOffer()
    {
        // A missing offer and one already at the last step both stop here, before anything is
        // changed or saved.
        if (EndlessOffer is not { step: < LastEndlessStep } offer)
            return;
        StepText.Text = Numbers.Plain(++offer.step);
        ProfileHelper.SaveWallet();
    }

    public void GetNextActivationTime_EndlessOffer()
    {
        // The date is stored as ticks. When no sequence matches, the label keeps its old text.
        if (ShopOffersData.Current.TryFindSequentialOfferByName(ShopOffer.Endless.offerName, out var sequence))
            NextActivationText.Text = Clock.ToLocal(new DateTime(sequence.NextActivationDate)).ToString(CultureInfo.InvariantCulture);
    }

    public void ChangeEndlessOfferActivationTime()
    {
        if (Handler is not { } handler)
            return;
        handler.ChangeEndlessOfferActivationTime();
        // Read back at once, so that the label shows the changed time.
        GetNextActivationTime_EndlessOffer();
    }
}

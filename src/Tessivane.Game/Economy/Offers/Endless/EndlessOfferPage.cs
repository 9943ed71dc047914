using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Offers.Pages;
using Tessivane.Game.Economy.Shop;

namespace Tessivane.Game.Economy.Offers.Endless;

/// <summary>A chain of free and paid steps, of which only the first can be taken. The wallet's record holds the place in it.</summary>
public sealed partial class EndlessOfferPage(string offerName, OfferLook look) : UIShopOfferBase(offerName, look)
{
    private const int CardsCount = 4;
    private const int ShortGapDays = 18;
    private const int LongGapDays = 21;

    private readonly EndlessOfferStepsData[] _steps =
        Stores.Content.Load<EndlessOfferDesignData>(EndlessOfferDesignData.Address).EndlessOfferStepsData;

    public List<EndlessOfferCard> Cards { get; } = [];

    /// <summary>None once the window has ended or the last step is taken.</summary>
    private ShopOfferData? Window => Offers.TryFindOfferByName(OfferName, out var record) && record.IsAvailable() ? record : null;

    protected override void OnEnable()
    {
        base.OnEnable();
        MakingTheCardsResponsive();
        SetCards();
        PopCards();
    }

    protected override void OnStep() => MakingTheCardsResponsive();

    protected override void OnNewWindow()
    {
        var sequence = Offers.SaveSequentialOfferData(OfferName, 0, 0);
        sequence.NextActivationDaysfrom = sequence.NextActivationDaysfrom is 0 or LongGapDays ? ShortGapDays : LongGapDays;
        sequence.NextActivationDate = Clock.UtcNow.AddDays(sequence.NextActivationDaysfrom).Ticks;
        ProfileHelper.SaveWallet();
        PopUp();
    }

    protected override void OfferTimedOut()
    {
        Offers.Reset(OfferName);
        Cards.ForEach(card => card.Button.Interactable = false);
        _pitch.Text = "مهلت این پیشنهاد تموم شد";
    }

    protected override void OnPurchaseSuccessful()
    {
        CountStep();
        AdvanceStep();
    }

    private void Take(EndlessOfferCard card)
    {
        // A free step is counted at once, but the card after it stays locked until the row has moved on.
        if (card != Cards.FirstOrDefault() || Window?.step != card.Index)
            card.RattleLock();
        else if (card.Step.IsFree)
            GetFreeStep(card.Step.ToContents());
        else
            BuyStep(card.Step.ToContents());
    }

    private void GetFreeStep(ShopOfferContents contents)
    {
        GameManager.Instance.GivePurchaseContent(contents, Look.Title, () => this.OrAbsent()?.AdvanceStep());
        CountStep();
    }

    private void BuyStep(ShopOfferContents contents)
    {
        ShopManager.Instance.AddShopContents(contents);
        BuyOffer(contents.Id);
    }

    /// <summary>Runs in the frame in which the step's goods are saved, so that no restart can part the two.</summary>
    private void CountStep()
    {
        if (Offers.TryFindOfferByName(OfferName, out var record) && ++record.step < _steps.Length)
            ProfileHelper.SaveWallet();
        else
            LastCardReached();
    }

    private void LastCardReached()
    {
        Log.Info(OfferName);
        Offers.Reset(OfferName);
    }

    private void AdvanceStep()
    {
        if (Window is null)
            Retire();
        else
            SetCards();
    }

    /// <summary>Brings the row up to the saved step.</summary>
    private void SetCards()
    {
        if (Window is not { step: var current })
            return;
        Cards.FindAll(card => card.Index < current).ForEach(Dismiss);
        Cards.RemoveAll(card => card.Index < current);
        for (var index = current + Cards.Count; index < Math.Min(_steps.Length, current + CardsCount); index++)
            Cards.Add(NewCard(index, _steps[index]));
        Cards.FirstOrDefault()?.SetAsCurrentCard();
        SlideTheCards();
    }
}

/*
 * Decides which offers run when the home starts, and builds a page and a button for each. OnStart
 * tries the built-in offers first and asks the server only if fewer than two of them were active.
 * Both ways end in LoadPage, which creates the page, opens the offer's window and starts the
 * countdown. The public methods change the saved offer data only, not the pages already built.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App;
using Tessivane.Game.App.Countdowns;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.Storage;
using Tessivane.Game.Economy.Offers.Endless;
using Tessivane.Game.Economy.Offers.Pages;

namespace Tessivane.Game.Economy.Offers;

/// <summary>Gives each running offer its page and its button at home: the built-in ones first, then the server's, two in all.</summary>
/// <param name="pages">Where the pages go.</param>
/// <param name="homePageOffersContainer">Where the buttons go.</param>
public sealed class UIShopOfferHandler(Node pages, Node homePageOffersContainer) : Component
{
    private const int MostOffers = 2;

    /// <summary>
    /// Names of the offers whose pages were built. They double as timer keys for OnDestroy to
    /// release, and keep a server offer from being loaded beside a page of the same name.
    /// </summary>
    private readonly List<string> _loaded = [];

    private static ShopOffersData Offers => ShopOffersData.Current;

    public void ResetShopOfferOneData() => Offers.Reset(ShopOffer.One.offerName);

    public void ResetShopOfferTwoData() => Offers.Reset(ShopOffer.Two.offerName);

    public void ResetEndlessOfferData() => Offers.Reset(ShopOffer.Endless.offerName);

    public void ResetEndlessOfferData_sequential()
    {
        // Unlike Reset, this leaves the offer's record and its purchase mark as they are.
        Offers.offerSequenceData.RemoveAll(sequence => sequence.offerName == ShopOffer.Endless.offerName);
        ProfileHelper.SaveWallet();
    }

    /// <summary>For testers: the endless offer may come back a minute after its window ends.</summary>
    public void ChangeEndlessOfferActivationTime()
    {
        var name = ShopOffer.Endless.offerName;
        if (!Offers.TryFindSequentialOfferByName(name, out var sequence))
            return;
        // Counts from the end of the recorded window, or from now if there is none: a window that
        // ends at 12:00 gives 12:01.
        var end = Offers.TryFindOfferByNameContains(name, out var record) ? record.End : Clock.UtcNow;
        sequence.NextActivationDate = end.AddMinutes(1).Ticks;
        ProfileHelper.SaveWallet();
    }

    protected override void OnStart()
    {
        if (!GameManager.Instance.StartedFromLoadingPage)
            return;
        var count = LoadBuiltInOffers();
        Offers.offersData.ForEach(record => Log.Info(StorageManager.ToJson(record) ?? ""));
        // Goes on after OnStart has returned, so the home may be gone when the server answers; the
        // method checks for that itself.
        LoadRemoteOffers(count).Forget();
    }

    protected override void OnDestroy() => _loaded.ForEach(TimerManager.Release);

    /// <summary>
    /// Gives null for a kind without a page, and LoadPage then leaves the offer out.
    /// </summary>
    private static UIShopOfferBase? PageFor(string name, OfferLook look) => look.Kind switch
    {
        OfferKind.One => new UIShopOffer1Page(name, look),
        OfferKind.Two => new UIShopOffer2Page(name, look),
        OfferKind.Premium => new UIShopOfferPremiumPage(name, look),
        OfferKind.Season => new UIShopOfferSeasonPage(name, look),
        OfferKind.Special => new UIShopOfferSpecialPage(name, look),
        OfferKind.Endless => new EndlessOfferPage(name, look),
        _ => null,
    };

    private int LoadBuiltInOffers()
    {
        var count = 0;
        foreach (var offer in (ShopOffer[])[ShopOffer.One, ShopOffer.Two, ShopOffer.Endless])
        {
            if (offer.IsActive())
            {
                // Counts each active offer but loads just the first two. With all three active the
                // result is 3, the endless offer gets no page, and the server is not asked.
                if (++count <= MostOffers)
                    LoadPage(offer);
            }
            else if (!offer.oneTimeOffer && Offers.TryFindOfferByName(offer.offerName, out _))
            {
                Log.Info(offer.offerName + " expired.");
                // With the record gone, the next IsActive goes by the offer's sequence if it has
                // one, and otherwise by level and purchase.
                Offers.RemoveRecord(offer.offerName);
            }
        }

        return count;
    }

    private async Task LoadRemoteOffers(int count)
    {
        Log.Info($"LoadRemoteOffers - offline offers: {count}");
        if (count >= MostOffers)
            return;
        var offers = await RemoteOffers.List();
        Log.Info($"LoadRemoteOffers - remote offer count: {offers.Count}");
        // The condition is read again before each offer, because count grows in the loop and the
        // handler may be destroyed during a download.
        foreach (var offer in offers.TakeWhile(_ => count < MostOffers && this.Exists()))
        {
            RemoteOffers.Register(offer);
            var isActive = offer.IsActive();
            Log.Info($"checking remote offer {offer.offerName}, is active: {isActive}");
            if (offer.offerType != ShopOffer.HomeType || !isActive || _loaded.Contains(offer.offerName))
                continue;
            count++;
            await RemoteOffers.Download(offer);
            if (this.Exists())
                LoadPage(offer);
        }
    }

    private void LoadPage(ShopOffer offer)
    {
        Log.Info($"Shop offer {offer.offerName} is active, loading...");
        if (OfferLook.Of(offer) is not { } look || PageFor(offer.offerName, look) is not { } page)
            return;
        Log.Info($"Loaded {offer.PageName} successfully.");
        UiPageManager.Instance.PageGroup.AddMyPage(pages.Add(page));
        Log.Info($"Added offer page {page.PageName} to ui manager.");
        _loaded.Add(offer.offerName);

        var icon = homePageOffersContainer.Add(new UIShopOfferButton(page, look.IconArt));
        Log.Info($"Loaded {offer.offerName}-icon successfully.");
        // Must be read before OpenWindow, which saves a record and would make every offer look
        // old. On a later start the record is found, so the page does not pop up again.
        var isNew = !Offers.TryFindOfferByNameContains(offer.offerName, out _);
        // Must come before SetPanelUI, whose countdown takes its end from this record.
        offer.OpenWindow();
        page.SetPanelUI(icon, shouldBePoppedUp: isNew);
    }
}

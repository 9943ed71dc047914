/*
 * Brings the built-in offers and the server's records into the same ShopOffer form, so that
 * FaultsOf can judge both alike: goods and duration first, then the page through LookFaults. The
 * endless offer has no single product, so its page is checked directly and its steps by
 * ChainFaults.
 */
using System.Text.Json.Nodes;
using Tessivane.Engine.Content;
using Tessivane.Game.Economy.Offers;
using Tessivane.Game.Economy.Offers.Endless;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Shop;
using Tessivane.Protocol;

namespace Tessivane.Tools.Check.Economy;

/// <summary>Each offer, built in or the server's, has a page with its art, and goods at a price.</summary>
internal sealed class OffersCanBeBought : IContentRule
{
    private const string ServerFile = $"server/records/{SystemCollections.ShopOffers}.json";

    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        var products = content.Load<ShopCatalogue>(ShopCatalogue.Address).ShopOfferContents;
        // A built-in offer finds its goods by its own name; without a match the contents stay
        // null, which FaultsOf reports.
        var builtIn = new[] { ShopOffer.One, ShopOffer.Two, ShopOffer.Lose }
            .Select(offer => offer with { contents = products.FirstOrDefault(product => product.Id == offer.offerName) });
        // A record that cannot be parsed becomes an offer with only its key as name, so that the
        // fault can say which record it was.
        var remote = JsonNode.Parse(File.ReadAllText(Path.Combine(contentFolder, ServerFile)))!.AsObject()
            .Select(record => RemoteOffers.Parse(record.Value?.ToJsonString() ?? "") ?? new ShopOffer { offerName = record.Key });
        return
        [
            .. builtIn.SelectMany(offer => FaultsOf(offer, content.FileOf(ShopCatalogue.Address), content)),
            .. remote.SelectMany(offer => FaultsOf(offer, ServerFile, content)),
            .. LookFaults(ShopOffer.Endless, content),
            .. ChainFaults(content),
        ];
    }

    /// <summary>
    /// An offer's Index has to lie above LastPriceIndex, unlike in the shop's own list, where it
    /// picks an entry from the price lists.
    /// </summary>
    private static bool IsSellable(ShopOfferContents product) =>
        product.Index > ShopOfferContents.LastPriceIndex && product.ToRewards().Count > 0;

    /// <summary>
    /// The page is looked at only once the goods are in order, so mending one fault may bring out
    /// another.
    /// </summary>
    private static IEnumerable<string> FaultsOf(ShopOffer offer, string file, ContentStore content) =>
        offer.contents?.Id == offer.offerName && IsSellable(offer.contents) && offer.durationHours > 0
            ? LookFaults(offer, content)
            : [$"{file}: {offer.offerName} needs a duration, and goods under its own name with a price above 1000"];

    private static IEnumerable<string> LookFaults(ShopOffer offer, ContentStore content)
    {
        var address = OfferLook.Folder + offer.PageName;
        var look = content.Load<OfferLook>(address);
        foreach (var fault in content.MissingArt(address, [look.Art, look.IconArt]))
            yield return fault;
        // Exactly one of the two being true is the fault: a lose page needs a lose offer, and the
        // other way round.
        if ((look.Kind == OfferKind.Lose) != (offer.offerType == ShopOffer.LoseType))
            yield return $"{content.FileOf(address)}: the kind {look.Kind} does not suit offer type {offer.offerType}";
    }

    private static IEnumerable<string> ChainFaults(ContentStore content)
    {
        var steps = content.Load<EndlessOfferDesignData>(EndlessOfferDesignData.Address).EndlessOfferStepsData;
        var file = content.FileOf(EndlessOfferDesignData.Address);
        if (steps.Length == 0 || steps.DistinctBy(step => step.SkuDynamicPart).Count() < steps.Length)
            yield return $"{file}: there must be steps, each with a number of its own";
        foreach (var step in steps)
        {
            var product = step.ToContents();
            // The limit of four applies to the merged rewards, not to the raw list. A free step is
            // excused from the price, but not from holding something.
            if (RewardsUiPage.Merged(product.ToRewards()).Count is 0 or > 4 || !(step.IsFree || IsSellable(product)))
                yield return $"{file}: step {step.SkuDynamicPart} must hold one to four things, and be free or cost above 1000";
        }
    }
}

namespace Tessivane;

/// <summary>The wallet's record of offers. Dates are UTC ticks.</summary>
public sealed class ShopOffersData
{
    public List<string> purchasedOffers { get; set; } = [];
    public List<ShopOfferData> offersData { get; set; } = [];
    public List<ShopOfferSequence> offerSequenceData { get; set; } = [];
}

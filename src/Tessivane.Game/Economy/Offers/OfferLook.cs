using Tessivane.Engine.Content;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Economy.Offers;

/// <summary>How an offer looks. The file is named after the offer, with "-page" added.</summary>
/// <param name="Kind">The page that shows it.</param>
/// <param name="Title">Its heading.</param>
/// <param name="Text">A line or two that sell it.</param>
/// <param name="Boast">A few words on a ribbon, after the discount when there is one.</param>
/// <param name="Hue">The colour of its frame.</param>
/// <param name="Art">Its illustration; the same key with "-icon" added is its button at home.</param>
public sealed record OfferLook(OfferKind Kind, string Title, string Text, string Boast, Hue Hue, string Art)
{
    public const string Folder = "economy/offers/";

    public string IconArt => Art + "-icon";

    /// <summary>The discount in hundredths of the price; none when 0.</summary>
    public int Discount { get; init; }

    public string Ribbon => Discount > 0 ? $"{Numbers.Percent(Discount)} {Boast}" : Boast;

    /// <summary>Null when the file is not there: the offer is then skipped.</summary>
    public static OfferLook? Of(ShopOffer offer) =>
        Stores.Content.Exists(Folder + offer.PageName) ? Stores.Content.Load<OfferLook>(Folder + offer.PageName) : null;
}

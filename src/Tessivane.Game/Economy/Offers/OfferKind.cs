namespace Tessivane.Game.Economy.Offers;

/// <summary>Which page shows an offer.</summary>
public enum OfferKind
{
    One,
    Two,
    Premium,
    Season,
    Special,
    Endless,
    Lose,
}

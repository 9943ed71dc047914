namespace Tessivane;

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

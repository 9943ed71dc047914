namespace Tessivane;

/// <summary>Saved as its number.</summary>
public enum PiggyBankStatus
{
    Locked,
    Filling,
    OfferBase,
    OfferDiscount,
    Cooldown,
}

namespace Tessivane.Game.Economy.PiggyBank;

/// <summary>Saved as its number.</summary>
public enum PiggyBankStatus
{
    Locked,
    Filling,
    OfferBase,
    OfferDiscount,
    Cooldown,
}

namespace Tessivane.Game.Economy.Offers.Endless;

/// <param name="EndlessOfferStepsData">The chain, in the order in which it is taken.</param>
public sealed record EndlessOfferDesignData(EndlessOfferStepsData[] EndlessOfferStepsData)
{
    public const string Address = "economy/endless-offer";
}

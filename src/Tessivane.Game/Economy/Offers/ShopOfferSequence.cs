using Tessivane.Engine.Timing;

namespace Tessivane.Game.Economy.Offers;

/// <summary>When an offer may come back.</summary>
public sealed class ShopOfferSequence
{
    public string offerName { get; set; } = "";

    public long NextActivationDate { get; set; }

    /// <summary>The length of the current gap, in days.</summary>
    public int NextActivationDaysfrom { get; set; }

    public bool IsNewSequence() => Clock.UtcNow.Ticks > NextActivationDate;
}

/*
 * Keeps when an offer's window ends, in UTC ticks, and tells whether it is still open.
 */
using Tessivane.Engine.Timing;
using Tessivane.Game.Economy.Timers;

namespace Tessivane.Game.Economy.Offers;

public sealed class ShopOfferData
{
    public string offerName { get; set; } = "";

    public long endDate { get; set; }

    /// <summary>The endless offer's next step; 0 for the others.</summary>
    public int step { get; set; }

    public DateTime End => DateTime.SpecifyKind(DateTimeHandler.FromTicks(endDate), DateTimeKind.Utc);

    /// <summary>
    /// The end itself is outside the window: when the clock equals endDate, the offer is over.
    /// </summary>
    public bool IsAvailable() => Clock.UtcNow.Ticks < endDate;
}

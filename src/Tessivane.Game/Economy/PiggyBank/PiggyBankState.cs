using Tessivane.Engine.Timing;
using Tessivane.Game.Economy.Timers;

namespace Tessivane.Game.Economy.PiggyBank;

/// <summary>The bank's saved record.</summary>
public sealed class PiggyBankState
{
    public const int MostCoins = 3300;

    public PiggyBankStatus status { get; set; }

    public int coins { get; set => field = Math.Min(value, MostCoins); }

    /// <summary>What the page shows before it counts up.</summary>
    public int lastCoins { get; set; }

    /// <summary>Deposits that the page has still to count up.</summary>
    public int remainedCoins { get; set; }

    /// <summary>What the icon shows before it counts up.</summary>
    public int iconLastCoins { get; set; }

    /// <summary>The last deposit, until the icon has shown it.</summary>
    public int iconRemainedCoins { get; set; }

    public bool firstShown { get; set; }

    public bool baseOfferShow;
    public bool discountOffrShow;

    /// <summary>The last deposit, reset or start of a waiting period. The periods are measured from it.</summary>
    public long lastUpdatedUtcTicks { get; set; }

    public int version { get; set; }

    /// <summary>The key of the waiting period that is running.</summary>
    public string? activeTimerKey { get; set; }

    public DateTime LastUpdated => DateTimeHandler.FromTicks(lastUpdatedUtcTicks);

    public void ResetPiggy(PiggyBankStatus next)
    {
        baseOfferShow = discountOffrShow = false;
        coins = lastCoins = remainedCoins = iconLastCoins = 0;
        (status, activeTimerKey, lastUpdatedUtcTicks) = (next, null, Clock.UtcNow.Ticks);
    }
}

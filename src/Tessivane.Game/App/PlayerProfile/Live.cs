/*
 * Holds the life count and its timers, saved with the wallet.
 */
namespace Tessivane.Game.App.PlayerProfile;

public sealed class Live
{
    /// <summary>
    /// The cap to which CheckLive lowers LiveCount.
    /// </summary>
    public int LiveCountFull { get; set; } = 5;
    public int LiveCount { get; set; } = 5;
    public bool IsTimerLiveRunning { get; set; }

    /// <summary>When the next life is added.</summary>
    public long TimerTerminationTimeInTicksForLive { get; set; }

    /// <summary>
    /// While this is on, SetLives changes nothing.
    /// </summary>
    public Unlimited UnlimitedLive { get; set; } = new();
}

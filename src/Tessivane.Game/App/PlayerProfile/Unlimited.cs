namespace Tessivane.Game.App.PlayerProfile;

public sealed class Unlimited
{
    public bool IsUnlimitedOn { get; set; }
    public long TimerTerminationTimeInTicks { get; set; }

    /// <summary>The seconds that the period last ran for; 0 in a record saved before it was kept.</summary>
    public float TimerLengthInSeconds { get; set; }
}

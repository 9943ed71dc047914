namespace Tessivane.Game.App.PlayerProfile;

public sealed class Unlimited
{
    public bool IsUnlimitedOn { get; set; }
    public long TimerTerminationTimeInTicks { get; set; }
}

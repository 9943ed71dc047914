namespace Tessivane.Game.Events.BakeOff;

/// <summary>One point of the rival's schedule.</summary>
public sealed class BotBombDistribution
{
    /// <summary>The minute of the round at which it is due.</summary>
    public int time { get; set; }

    /// <summary>The same moment in UTC ticks.</summary>
    public long _time { get; set; }

    /// <summary>The rival's total score from then on.</summary>
    public int amount { get; set; }
}

using Tessivane.Engine.Hosting;
using Tessivane.Engine.Timing;

namespace Tessivane.Game.Events.TreasureHunter;

/// <summary>The wallet's record of the treasure hunt. Times are UTC ticks.</summary>
public sealed class TreasureHunterData
{
    public TreasureHunterState State { get; set; }
    public int Milestone { get; set; }
    public long EndTimeTicks { get; set; } = Clock.UtcNow.AddHours(24).Ticks;

    /// <summary>The end of the pause after a lost run.</summary>
    public long EndIntervalTimeTicks { get; set; }

    /// <summary>The group of opponents in this cycle.</summary>
    public int GroupIndex { get; set; } = Rng.Game.Next(2);

    public int[] RivalRemainEachMilestone { get; set; } = [];
}

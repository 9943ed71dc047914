using Tessivane.Engine.Timing;
using Tessivane.Game.Events.LocalEvents;

namespace Tessivane.Game.Events.BakeOff;

/// <summary>The wallet's record of the bake-off. Times are UTC ticks.</summary>
public sealed class BakeOffData : IWeeklyCycleRecord
{
    public BakeOffState State { get; set; } = BakeOffState.NotActivated;
    public long eventEndTimeTicks { get; set; } = Clock.UtcNow.AddHours(58).Ticks;
    public long roundEndTimeTicks { get; set; } = Clock.UtcNow.AddMinutes(30).Ticks;

    public long? lastCycleEndTicks { get; set; }

    /// <summary>Steps of the reward path won and claimed.</summary>
    public int step { get; set; }

    /// <summary>Bombs of the last won level that are not yet in the round's score.</summary>
    public int currentLvlBombCount { get; set; }

    public int bombCount { get; set; }
    public int lastRoundBombCount { get; set; }
    public List<BotBombDistribution> BombDistributions { get; set; } = [];
    public int OppenentSpriteIndex { get; set; }
    public int OppenentNameIndex { get; set; }

    /// <summary>The rival's score in the running round.</summary>
    public int currentLvlOpponentBombCount { get; set; }

    /// <summary>The rival's score when the last result was shown; 0 during a round.</summary>
    public int OppenentBombCount { get; set; }
}

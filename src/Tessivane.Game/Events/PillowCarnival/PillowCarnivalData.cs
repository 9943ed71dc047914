using Tessivane.Engine.Timing;
using Tessivane.Game.Events.LocalEvents;

namespace Tessivane.Game.Events.PillowCarnival;

/// <summary>The wallet's record of the pillow carnival.</summary>
public sealed class PillowCarnivalData : IWeeklyCycleRecord
{
    public PillowCarnivalState State { get; set; } = PillowCarnivalState.NotActivated;
    public long eventEndTimeTicks { get; set; } = Clock.UtcNow.AddHours(58).Ticks;

    public long? lastCycleEndTicks { get; set; }

    /// <summary>The stage being filled, from 0.</summary>
    public int step { get; set; }

    /// <summary>Pillows of the last won level that are not yet on the path.</summary>
    public int currentLvlRedTileCount { get; set; }

    /// <summary>Pillows in the current stage.</summary>
    public int redTileCount { get; set; }
}

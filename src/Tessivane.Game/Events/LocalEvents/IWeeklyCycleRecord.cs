namespace Tessivane.Game.Events.LocalEvents;

/// <summary>What a weekly event's saved record tells of its cycles. Times are UTC ticks.</summary>
public interface IWeeklyCycleRecord
{
    /// <summary>The end of the present cycle; 0 once one has run out without a window at hand.</summary>
    long eventEndTimeTicks { get; }

    /// <summary>The end of the window in which the last cycle began. None in a record saved before it was kept.</summary>
    long? lastCycleEndTicks { get; set; }
}

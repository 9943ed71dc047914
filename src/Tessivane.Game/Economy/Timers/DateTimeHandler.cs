using Tessivane.Engine.Timing;

namespace Tessivane.Game.Economy.Timers;

/// <summary>Comparisons of local times. A default <c>now</c> means the present moment.</summary>
public static class DateTimeHandler
{
    public static float CalculateRemainingTime(DateTime now, DateTime timerTerminationTime) =>
        (float)Math.Max(0, (timerTerminationTime - OrPresent(now)).TotalSeconds);

    public static int Compare(DateTime now, DateTime timerTerminationTime) => OrPresent(now).CompareTo(timerTerminationTime);

    /// <summary>A saved tick count that is out of range reads as the nearest valid time.</summary>
    public static DateTime FromTicks(long ticks) => new(Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks));

    private static DateTime OrPresent(DateTime now) => now == default ? Clock.Now : now;
}

using Tessivane.Engine.Timing;

namespace Tessivane.Game.Events.LocalEvents;

/// <summary>The part of each week, on the local calendar, in which an event can begin. It closes at 23:59 of its last day.</summary>
public sealed record WeeklyWindow(DayOfWeek FirstDay, int Hour, DayOfWeek LastDay)
{
    private static readonly TimeSpan ClosingTime = new(23, 59, 0);

    /// <summary>The window that opened last, in UTC.</summary>
    public (DateTime Start, DateTime End) Latest =>
        (Clock.ToUtc(GetEventStartLocal()), Clock.ToUtc(GetEventEndLocal(GetEventStartLocal())));

    public bool IsOpen => Clock.UtcNow <= Latest.End;

    private static int DaysBetween(DayOfWeek from, DayOfWeek to) => (to - from + 7) % 7;

    private DateTime GetEventStartLocal()
    {
        var start = Clock.Now.Date.AddDays(-DaysBetween(FirstDay, Clock.Now.DayOfWeek)).AddHours(Hour);
        return start > Clock.Now ? start.AddDays(-7) : start;
    }

    private DateTime GetEventEndLocal(DateTime startLocal) => startLocal.Date.AddDays(DaysBetween(FirstDay, LastDay)) + ClosingTime;
}

namespace Tessivane;

/// <summary>The part of each week, on the local calendar, in which an event can begin. It closes at 23:59 of its last day.</summary>
public sealed record WeeklyWindow(DayOfWeek FirstDay, int Hour, DayOfWeek LastDay)
{
    private static readonly TimeSpan ClosingTime = new(23, 59, 0);

    /// <summary>The UTC end of the window that is open now; none between windows.</summary>
    public DateTime? OpenUntil()
    {
        var today = Clock.Now.Date;
        var first = today.AddDays(-DaysBetween(FirstDay, today.DayOfWeek));
        var (start, end) = (Clock.ToUtc(first.AddHours(Hour)), Clock.ToUtc(first.AddDays(DaysBetween(FirstDay, LastDay)) + ClosingTime));
        return start <= Clock.UtcNow && Clock.UtcNow <= end ? end : null;
    }

    private static int DaysBetween(DayOfWeek from, DayOfWeek to) => (to - from + 7) % 7;
}

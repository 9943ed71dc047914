namespace Tessivane.Engine.Headless;

/// <summary>A wall clock that moves only when it is told to.</summary>
public sealed class VirtualTime(DateTimeOffset start, TimeZoneInfo zone) : TimeProvider
{
    public static readonly TimeZoneInfo Tehran = FixedZone(TimeSpan.FromHours(3.5));

    private long _ticks = start.UtcTicks;

    /// <summary>Noon on a Saturday in Tehran.</summary>
    public VirtualTime() : this(new DateTimeOffset(2027, 1, 2, 12, 0, 0, Tehran.BaseUtcOffset), Tehran) { }

    public override TimeZoneInfo LocalTimeZone => zone;

    public static TimeZoneInfo FixedZone(TimeSpan offset) => TimeZoneInfo.CreateCustomTimeZone($"UTC{offset}", offset, null, null);

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

    public void Advance(TimeSpan time) => Interlocked.Add(ref _ticks, time.Ticks);
}

namespace Tessivane.Tools.Autoplay;

/// <summary>The game's clock, less the hours that the player spent away from the game: the clock of a recording of their play.</summary>
public sealed class PlayingClock(TimeProvider game) : TimeProvider
{
    private long _awayTicks;

    public override TimeZoneInfo LocalTimeZone => game.LocalTimeZone;

    public override DateTimeOffset GetUtcNow() => game.GetUtcNow() - TimeSpan.FromTicks(Interlocked.Read(ref _awayTicks));

    public void Skip(TimeSpan away) => Interlocked.Add(ref _awayTicks, away.Ticks);
}

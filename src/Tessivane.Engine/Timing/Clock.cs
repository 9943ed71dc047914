using Tessivane.Engine.Hosting;

namespace Tessivane.Engine.Timing;

/// <summary>Game time, which advances by fixed steps, and the wall clock.</summary>
public static class Clock
{
    /// <summary>The length of a step, in seconds.</summary>
    public const float Delta = 1f / Host.StepsPerSecond;

    public static long Frame => Host.Current.Frame;

    /// <summary>Seconds of game time since launch.</summary>
    public static double Elapsed => (double)Frame / Host.StepsPerSecond;

    /// <summary>Seconds since launch, whatever the time scale has been.</summary>
    public static double UnscaledElapsed => (double)Host.Current.UnscaledFrame / Host.StepsPerSecond;

    /// <summary>Steps of game time to a frame. At 0 the game is frozen, though taps still arrive and scenes still load.</summary>
    public static int TimeScale
    {
        get => Host.Current.TimeScale;
        set => Host.Current.TimeScale = value;
    }

    public static DateTime UtcNow => Host.Current.Options.Time.GetUtcNow().UtcDateTime;

    /// <summary>The time on the player's wall. Its kind is unspecified: convert it with <see cref="ToUtc"/>.</summary>
    public static DateTime Now => ToLocal(UtcNow);

    public static TimeZoneInfo Zone => Host.Current.Options.Time.LocalTimeZone;

    public static DateTime ToLocal(DateTime utc) => new(utc.Ticks + Zone.GetUtcOffset(new DateTime(utc.Ticks, DateTimeKind.Utc)).Ticks);

    public static DateTime ToUtc(DateTime local) => new(local.Ticks - Zone.GetUtcOffset(new DateTime(local.Ticks)).Ticks, DateTimeKind.Utc);

    /// <summary>Completes on the main thread after this much game time.</summary>
    public static Task Delay(float seconds) => When(Wait.Seconds(seconds));

    /// <summary>Completes on the main thread when the wait is over.</summary>
    public static Task When(Wait wait)
    {
        var done = new TaskCompletionSource();
        Host.Current.Routines.Start(new Routine(Steps()));
        return done.Task;

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            done.SetResult();
        }
    }
}

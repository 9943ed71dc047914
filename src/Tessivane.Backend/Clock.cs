using System.Globalization;

namespace Tessivane.Backend;

/// <summary>The time of the game's rules. The web server's own timers stay on the system clock.</summary>
internal sealed class Clock(TimeProvider time)
{
    public DateTimeOffset Now => time.GetUtcNow();

    /// <summary>Now as the database compares it, in Unix seconds.</summary>
    public long Seconds => Now.ToUnixTimeSeconds();

    /// <summary>Now as clients read it.</summary>
    public string Stamp => StampOf(Now);

    /// <summary>A moment as clients read it, which sorts as text in the order of time.</summary>
    public static string StampOf(DateTimeOffset moment) => moment.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    public long SecondsIn(TimeSpan span) => (Now + span).ToUnixTimeSeconds();
}

/*
 * Turns a time in seconds into one field of a countdown's text, each instance holding the
 * conversion that picks its hours, minutes or seconds from a TimeSpan.
 */
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Economy.Timers;

/// <summary>One field of a countdown's text.</summary>
public sealed class TimerFormat
{
    /// <summary>All the hours, with the days counted in.</summary>
    public static readonly TimerFormat Hours = new(time => FormatTime((int)time.TotalHours, isSeconds: false));

    public static readonly TimerFormat Minutes = new(time => FormatTime(time.Minutes, isSeconds: false));
    public static readonly TimerFormat Seconds = new(time => FormatTime(time.Seconds, isSeconds: true));

    private readonly Func<TimeSpan, string> _convert;

    private TimerFormat(Func<TimeSpan, string> convert) => _convert = convert;

    public string ConvertTime(float timer) => _convert(TimeSpan.FromSeconds(timer));

    /// <summary>
    /// Pads to two digits and ends all but the seconds with a colon, so the fields join as they
    /// are: 3725 seconds give "01:", "02:" and "05".
    /// </summary>
    private static string FormatTime(int time, bool isSeconds) => Numbers.Plain(time).PadLeft(2, '0') + (isSeconds ? "" : ":");
}

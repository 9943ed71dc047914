using System.Globalization;

namespace Tessivane;

/// <summary>Numbers as text, whatever the system's culture. A label turns the digits Persian.</summary>
public static class Numbers
{
    public static string Plain(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>A whole number typed on any keyboard; none when the text is something else.</summary>
    public static int? Parse(string text) =>
        int.TryParse(PersianDigits.ToAscii(text), CultureInfo.InvariantCulture, out var number) ? number : null;

    public static string Grouped(long number) => number.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>A number after a sign such as + or ×, kept in that order inside right-to-left text.</summary>
    public static string Signed(char sign, long number) => $"\u200E{sign}{Plain(number)}\u200E";
}

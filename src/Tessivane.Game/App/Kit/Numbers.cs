using System.Globalization;
using Tessivane.Engine.Text;

namespace Tessivane.Game.App.Kit;

/// <summary>
/// Numbers as text, whatever the system's culture. A label turns the digits Persian; what a player reads as an amount is
/// grouped in threes with the Persian thousands separator, a fraction takes the Persian decimal point, and a share the Persian
/// percent sign after it.
/// </summary>
public static class Numbers
{
    private const char ThousandsSeparator = '\u066C';
    private const char DecimalPoint = '\u066B';
    private const char PercentSign = '\u066A';

    private static readonly NumberFormatInfo Persian = new()
    {
        NumberGroupSeparator = ThousandsSeparator.ToString(),
        NumberDecimalSeparator = DecimalPoint.ToString(),
        NegativeSign = "-",
    };

    /// <summary>For keys, logs and the texts whose form is fixed, such as a level's number.</summary>
    public static string Plain(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>A whole number typed on any keyboard; none when the text is something else.</summary>
    public static int? Parse(string text) =>
        int.TryParse(PersianDigits.ToAscii(text), CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>An amount: coins, prizes, scores.</summary>
    public static string Grouped(long number) => number.ToString("N0", Persian);

    /// <summary>An amount with at most this many decimals, and none that end in zero.</summary>
    public static string Fraction(double number, int decimals) => number.ToString("#,0." + new string('#', decimals), Persian);

    /// <summary>A share in hundredths, such as a discount: the digits, then the Persian percent sign.</summary>
    public static string Percent(int number) => Grouped(number) + PercentSign;

    /// <summary>An amount after a sign such as + or ×, kept in that order inside right-to-left text.</summary>
    public static string Signed(char sign, long number) => $"\u200E{sign}{Grouped(number)}\u200E";
}

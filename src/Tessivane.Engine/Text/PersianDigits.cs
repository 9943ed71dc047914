using System.Globalization;
using System.Text.RegularExpressions;

namespace Tessivane.Engine.Text;

public static partial class PersianDigits
{
    /// <summary>Writes digits in Persian, except inside a Latin word such as an invite code or an address.</summary>
    public static string Apply(string text) => Word().Replace(text, static word => word.ValueSpan.ContainsAnyInRange('a', 'z')
        || word.ValueSpan.ContainsAnyInRange('A', 'Z')
            ? word.Value
            : string.Concat(word.Value.Select(c => char.IsAsciiDigit(c) ? (char)('۰' + c - '0') : c)));

    /// <summary>Persian and Arabic digits as ASCII ones, for reading a typed number or code.</summary>
    public static string ToAscii(string text) =>
        string.Concat(text.Select(c => char.IsDigit(c) ? (char)('0' + CharUnicodeInfo.GetDecimalDigitValue(c)) : c));

    [GeneratedRegex("[A-Za-z0-9][A-Za-z0-9@._-]*")]
    private static partial Regex Word();
}

using System.Globalization;
using System.Text.RegularExpressions;
using Tessivane.Backend.Requests;

namespace Tessivane.Backend.Accounts;

/// <summary>
/// E-mail addresses in the plain form that people type, and the mailbox behind one, which the limits count by: an address
/// may be written in many ways that all reach one mailbox, and each would otherwise have limits of its own.
/// </summary>
internal static partial class EmailAddress
{
    private static readonly IdnMapping Punycode = new() { UseStd3AsciiRules = true };

    /// <summary>
    /// The address in lower case, as it is stored and compared. Quoted local parts, IP literals, a trailing dot and any other
    /// form that mail servers read in ways of their own are refused.
    /// </summary>
    public static string Plain(string? email)
    {
        var address = Require.Line(email, 3, 254, "e-mail address").Trim().ToLowerInvariant();
        return address.Split('@') is [var local, var domain] && LocalPart().IsMatch(local) && AsciiDomain(domain) is not null
            ? address
            : throw Refusal.Invalid("e-mail address");
    }

    /// <summary>The mailbox of a plain address: without a "+" tag, and with its domain as punycode.</summary>
    public static string MailboxOf(string plain)
    {
        var (local, domain) = (plain[..plain.IndexOf('@')], plain[(plain.IndexOf('@') + 1)..]);
        return $"{local.Split('+')[0]}@{AsciiDomain(domain)}";
    }

    /// <summary>Two labels or more of letters, digits and inner hyphens, the last not a number; null for any other name.</summary>
    private static string? AsciiDomain(string domain)
    {
        try
        {
            var ascii = Punycode.GetAscii(domain);
            return ascii.Split('.') is [_, _, ..] labels && labels.All(label => label.Length > 0) && !labels[^1].All(char.IsAsciiDigit)
                ? ascii
                : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    // Dot-separated runs of letters, digits and the marks that providers allow; "+" starts a tag, so it starts no address.
    [GeneratedRegex(@"^[a-z0-9_-][a-z0-9_+-]*(\.[a-z0-9_+-]+)*$")]
    private static partial Regex LocalPart();
}

using System.Text.RegularExpressions;

namespace Tessivane.Protocol.Content;

public static partial class ContentPath
{
    /// <summary>Whether the path stays under its folder on every system: plain names, joined by "/", none a device's.</summary>
    public static bool IsSafe(string path) => path.Length <= 200 && path.Split('/').All(name => PlainName().IsMatch(name));

    [GeneratedRegex(@"\A(?!(?i:con|prn|aux|nul|com\d|lpt\d)(\.|\z))[A-Za-z0-9_-]+(\.[A-Za-z0-9_-]+)*\z")]
    private static partial Regex PlainName();
}

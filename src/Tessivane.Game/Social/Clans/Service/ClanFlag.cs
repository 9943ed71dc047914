using System.Globalization;
using Tessivane.Engine.Logging;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Service;

/// <summary>A flag as its places in the three lists of <see cref="ClanSettings"/>.</summary>
public readonly record struct ClanFlag(int Frame, int Color, int Icon)
{
    private const string Prefix = "default";
    private const int IconsPerColor = 5;

    /// <summary>The form in which a clan carries it.</summary>
    public string Code => FormattableString.Invariant($"{Prefix}-{Frame}-{Color}-{Icon}");

    /// <summary>The flag that the picker offers for an icon.</summary>
    public static ClanFlag Offered(int icon) => new(0, icon / IconsPerColor, icon);

    /// <summary>None when the clan's picture is no flag code; the first flag when the code is missing or broken.</summary>
    public static ClanFlag? GetFlagIndecies(ServerGroup? clan)
    {
        if (clan is { AvatarUrl: "" })
            Log.Warning("GetFlagIndecies - Clan.AvatarUrl is null or empty");
        if (clan is null or { AvatarUrl: "" })
            return default(ClanFlag);
        return clan.AvatarUrl.StartsWith(Prefix, StringComparison.Ordinal)
            ? Parse(clan.AvatarUrl, nameof(GetFlagIndecies), Prefix) ?? default
            : null;
    }

    /// <summary>The art keys of a flag code, or none of them when the code is of no use.</summary>
    public static (string? Frame, string? Background, string? Icon) GetFlagSprites(string? flagCode)
    {
        if (string.IsNullOrEmpty(flagCode))
        {
            Log.Error("GetFlagSprites - flagCode is null or empty");
            return default;
        }

        var settings = ClanSettings.Current;
        return Parse(flagCode, nameof(GetFlagSprites), "prefix") is { } flag
            && ArtAt(settings.BadgeFrames, flag.Frame, "Frame") is { } frame
            && ArtAt(settings.BadgeColors, flag.Color, "Background") is { } background
            && ArtAt(settings.BadgeIcons, flag.Icon, "Icon") is { } icon
            ? (frame, background, icon)
            : default;
    }

    private static ClanFlag? Parse(string code, string caller, string prefix)
    {
        var numbers = code.Split('-').Skip(1).Select(part => int.TryParse(part, CultureInfo.InvariantCulture, out var n) ? n : (int?)null);
        switch (numbers.ToList())
        {
            case [{ } frame, { } color, { } icon, ..]:
                return new ClanFlag(frame, color, icon);
            case { Count: < 3 }:
                Log.Error($"{caller} - Invalid flagCode format. Expected format: '{prefix}-index1-index2-index3', got: '{code}'");
                return null;
            default:
                Log.Error($"{caller} - Failed to parse indices from flagCode: '{code}'");
                return null;
        }
    }

    private static string? ArtAt(string[] art, int index, string layer)
    {
        if (index < art.Length)
            return art[index];
        Log.Error($"GetFlagSprites - {layer} index out of bounds: {index} (array length: {art.Length})");
        return null;
    }
}

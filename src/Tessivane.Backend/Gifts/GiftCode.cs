using System.Text.Json.Serialization;

namespace Tessivane.Backend.Gifts;

/// <summary>A code that pays each account once. Letter case does not matter.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record GiftCode(string Code)
{
    public int Coins { get; init; }

    /// <summary>The id of a shop product, which the game then grants in place of the coins.</summary>
    public string Pack { get; init; } = "";

    /// <summary>How many accounts may redeem it; any number when null.</summary>
    public int? MaxUses { get; init; }

    public DateTimeOffset? Expires { get; init; }
}

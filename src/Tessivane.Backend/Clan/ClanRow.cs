using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Clan;

internal sealed class ClanRow
{
    /// <summary>Reads clans, as "c", with their member counts.</summary>
    public const string Select = "SELECT c.*, (SELECT COUNT(*) FROM members m WHERE m.clan_id = c.id) AS edge_count FROM clans c";

    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public string AvatarUrl { get; init; } = "";
    public string LangTag { get; init; } = "";
    public bool IsOpen { get; init; }
    public int MaxCount { get; init; }
    public int RequiredLevel { get; init; }
    public int Level { get; init; }
    public string CreatorId { get; init; } = "";
    public int EdgeCount { get; init; }
    public int MemberCount { get; init; }
    public long ActiveAt { get; init; }

    /// <summary>A name as it is compared: without letter case, and with the Arabic keyboard's yeh and kaf read as Persian.</summary>
    public static string KeyOf(string name) => PersianLetters.FoldLetters(name.ToLowerInvariant());

    public ServerGroup ToGroup() => new()
    {
        Id = Id,
        Name = Name,
        Description = Description,
        AvatarUrl = AvatarUrl,
        LangTag = LangTag,
        Metadata = ServerJson.Write(new ClanMetaData(RequiredLevel, Level)),
        Open = IsOpen,
        EdgeCount = EdgeCount,
        MaxCount = MaxCount,
        CreatorId = CreatorId,
    };
}

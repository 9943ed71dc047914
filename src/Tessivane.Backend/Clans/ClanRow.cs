namespace Tessivane.Backend;

internal sealed class ClanRow
{
    /// <summary>Reads clans, as "c", with their member counts.</summary>
    public const string Select = "SELECT c.*, (SELECT COUNT(*) FROM members m WHERE m.clan_id = c.id) AS edge_count FROM clans c";

    private static readonly string Unseen =
        string.Concat(Enumerable.Range('\u0600', 0x100).Select(code => (char)code).Where(PersianLetters.IsDropped)) + "\u200C\u200D";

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

    /// <summary>
    /// SQL that reads a column of keys as a reader tells names apart, without the kashida, the short-vowel marks and the
    /// zero-width non-joiners and joiners, so that none of them makes a copy of a name pass for a new one. Stored keys keep them,
    /// since the game's search finds names by what was typed.
    /// </summary>
    public static string LookSql(string column) => Unseen.Aggregate(column, (sql, letter) => $"REPLACE({sql}, '{letter}', '')");

    public static string LookOf(string key) => string.Concat(key.Where(letter => !Unseen.Contains(letter)));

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

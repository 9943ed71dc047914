using Tessivane.Backend.Data;
using Tessivane.Protocol;

namespace Tessivane.Backend.Clan;

/// <summary>Gives the clans founded before names were stored folded their folded names.</summary>
internal static class ClanFolds
{
    /// <summary>
    /// Old clans may already look alike. The one with the most members keeps the folded name; each other is stored apart,
    /// with its id after a line break, which no name holds, so that it stays as it is and no new clan can take its look.
    /// </summary>
    public static async Task FillAsync(Db db)
    {
        var clans = await db.ListAsync<Named>(
            "SELECT c.id, c.name FROM clans c ORDER BY (SELECT COUNT(*) FROM members m WHERE m.clan_id = c.id) DESC, c.id");
        var taken = new HashSet<string>(StringComparer.Ordinal);
        foreach (var clan in clans)
        {
            var fold = LookAlikes.Fold(clan.Name);
            await db.ExecuteAsync(
                "UPDATE clans SET name_fold = @fold WHERE id = @Id",
                new { fold = taken.Add(fold) ? fold : $"{fold}\n{clan.Id}", clan.Id });
        }
    }

    private sealed record Named(string Id, string Name);
}

/*
 * Answers searches for clans, a player's own clans and a clan's members, all by plain reads
 * without locks. SearchAsync and ClansOfAsync supply only the clauses after ClanRow.Select, and
 * ListAsync runs them and turns the rows into groups.
 */
namespace Tessivane.Backend;

/// <summary>What any player may see of clans.</summary>
internal sealed class ClanDirectory(Database database)
{
    public async Task<ServerPage<ServerGroup>> SearchAsync(GroupCalls.Search search)
    {
        var limit = Require.Limit(search.Limit);
        // "Ab%" becomes the beginning "ab", while "Ab " must equal "ab" whole. A lone "%" leaves
        // an empty beginning, which matches any name.
        var typed = ClanRow.KeyOf(search.Name ?? "").TrimStart();

        // Only a final "%" means anything, so this is a plain comparison and not a LIKE.
        var (named, name) = typed switch
        {
            "" => ("TRUE", ""),
            [.. var beginning, '%'] => ("substr(name_key, 1, length(@name)) = @name", beginning),
            _ => ("name_key = @name", typed.TrimEnd()),
        };
        // A null Open lets both kinds through. One row beyond the limit is fetched, 21 for a page
        // of 20, to show whether more follow.
        var clans = await ListAsync(
            $"WHERE {named} AND is_open = COALESCE(@Open, is_open) AND name_key > @after ORDER BY name_key LIMIT @limit + 1",
            new { name, search.Open, after = search.Cursor ?? "", limit });
        return Paging.Of(clans, limit, last => ClanRow.KeyOf(last.Name));
    }

    public Task<IReadOnlyList<ServerGroup>> ClansOfAsync(string userId) =>
        ListAsync("JOIN members mine ON mine.clan_id = c.id WHERE mine.user_id = @userId ORDER BY mine.user_seq, c.id", new { userId });

    public async Task<IReadOnlyList<GroupMember>> MembersAsync(string clanId)
    {
        var roster = await database.ReadAsync(db => Roster.ReadAsync(db, clanId));
        return [.. roster.Members.Select(member => new GroupMember(member.ToUser(), member.State))];
    }

    private async Task<IReadOnlyList<ServerGroup>> ListAsync(string clauses, object values) =>
        [.. (await database.ReadAsync(db => db.ListAsync<ClanRow>($"{ClanRow.Select} {clauses}", values))).Select(row => row.ToGroup())];
}

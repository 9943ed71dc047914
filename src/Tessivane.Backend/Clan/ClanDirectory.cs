using Tessivane.Backend.Data;
using Tessivane.Backend.Requests;
using Tessivane.Protocol;
using Tessivane.Protocol.Records;
using Tessivane.Protocol.Wire;

namespace Tessivane.Backend.Clan;

/// <summary>What any player may see of clans.</summary>
internal sealed class ClanDirectory(Database database)
{
    // Clans with members and room first, then new ones with only their founder, then full ones; in each, the most active first.
    private const string Standing = "CASE WHEN c.member_count >= c.max_count THEN 2 WHEN c.member_count > 1 THEN 0 ELSE 1 END";

    /// <summary>Clans by name; without one, the list of clans to join, which clans where players are lead.</summary>
    public async Task<ServerPage<ServerGroup>> SearchAsync(GroupCalls.Search search)
    {
        var limit = Require.Limit(search.Limit);
        var typed = ClanRow.KeyOf(search.Name ?? "").TrimStart();
        if (typed == "")
            return await ToJoinAsync(search, limit);

        // Only a final "%" means anything, so this is a plain comparison and not a LIKE.
        var (named, name) = typed switch
        {
            [.. var beginning, '%'] => ("substr(name_key, 1, length(@name)) = @name", beginning),
            _ => ("name_key = @name", typed.TrimEnd()),
        };
        var clans = await RowsAsync(
            $"WHERE {named} AND is_open = COALESCE(@Open, is_open) AND name_key > @after ORDER BY name_key LIMIT @limit + 1",
            new { name, search.Open, after = search.Cursor ?? "", limit });
        return GroupsOf(Paging.Of(clans, limit, last => ClanRow.KeyOf(last.Name)));
    }

    public Task<IReadOnlyList<ServerGroup>> ClansOfAsync(string userId) =>
        ListAsync("JOIN members mine ON mine.clan_id = c.id WHERE mine.user_id = @userId ORDER BY mine.user_seq, c.id", new { userId });

    public async Task<IReadOnlyList<GroupMember>> MembersAsync(string clanId)
    {
        var roster = await database.ReadAsync(db => Roster.ReadAsync(db, clanId));
        return [.. roster.Members.Select(member => new GroupMember(member.ToUser(), member.State))];
    }

    private async Task<ServerPage<ServerGroup>> ToJoinAsync(GroupCalls.Search search, int limit)
    {
        var after = string.IsNullOrEmpty(search.Cursor) ? new Place(-1, 0, "") : Require.Json<Place>(search.Cursor, "cursor");
        var clans = await RowsAsync(
            $"""
            WHERE is_open = COALESCE(@Open, is_open) AND ({Standing}, -c.active_at, c.id) > (@Standing, @Activity, @Id)
            ORDER BY {Standing}, c.active_at DESC, c.id LIMIT @limit + 1
            """,
            new { search.Open, after.Standing, after.Activity, after.Id, limit });
        return GroupsOf(Paging.Of(clans, limit, last => ServerJson.Write(Place.Of(last))));
    }

    private async Task<IReadOnlyList<ServerGroup>> ListAsync(string clauses, object values) =>
        [.. (await RowsAsync(clauses, values)).Select(row => row.ToGroup())];

    private Task<IReadOnlyList<ClanRow>> RowsAsync(string clauses, object values) =>
        database.ReadAsync(db => db.ListAsync<ClanRow>($"{ClanRow.Select} {clauses}", values));

    private static ServerPage<ServerGroup> GroupsOf(ServerPage<ClanRow> page) => new([.. page.Items.Select(row => row.ToGroup())], page.Cursor);

    /// <summary>Where a page of the list of clans to join ended.</summary>
    private sealed record Place(int Standing, long Activity, string Id)
    {
        public static Place Of(ClanRow clan) =>
            new(clan.MemberCount >= clan.MaxCount ? 2 : clan.MemberCount > 1 ? 0 : 1, -clan.ActiveAt, clan.Id);
    }
}

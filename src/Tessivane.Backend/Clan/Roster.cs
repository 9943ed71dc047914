using Tessivane.Backend.Accounts;
using Tessivane.Backend.Data;
using Tessivane.Backend.Requests;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Clan;

/// <summary>A clan with its members in the order in which they joined. One that was locked stays true until the commit.</summary>
internal sealed class Roster
{
    private readonly Db db;
    private readonly List<UserRow> members;

    private Roster(Db db, ClanRow clan, IEnumerable<UserRow> members) => (this.db, Clan, this.members) = (db, clan, [.. members]);

    public ClanRow Clan { get; }
    public IReadOnlyList<UserRow> Members => members;

    public static Task<Roster> ReadAsync(Db db, string clanId) => LoadAsync(db, clanId, "SELECT * FROM clans WHERE id = @clanId");

    public static Task<Roster> LockAsync(Db db, string clanId) => db.LocksRows
        ? LoadAsync(db, clanId, "UPDATE clans SET level = level WHERE id = @clanId RETURNING *")
        : ReadAsync(db, clanId);

    public UserRow? Find(string userId) => members.Find(member => member.Id == userId);

    public UserRow RequireMember(string userId) => Find(userId) ?? throw Refusal.Forbidden("Only a member may do that.");

    public UserRow RequireLeader(string userId) =>
        Find(userId) is { State: GroupMember.Leader } leader ? leader : throw Refusal.Forbidden("Only the leader may do that.");

    /// <summary>Adds a player who comes of their own accord, and so must be in no other clan, unless it is a QA account.</summary>
    /// <param name="user">Locked.</param>
    public async Task<UserRow> AdmitAsync(UserRow user, int state)
    {
        if (!user.IsQa && await db.FirstAsync<int>("SELECT 1 FROM members WHERE user_id = @Id", new { user.Id }) == 1)
            throw new Refusal(412, "The player is in a clan already.");
        return await AddAsync(user, state);
    }

    public async Task<UserRow> AddAsync(UserRow user, int state)
    {
        if (members.Count >= Clan.MaxCount)
            throw Refusal.Conflict("The clan is full.");
        await db.ExecuteAsync(
            """
            INSERT INTO members (clan_id, user_id, state, counted_level, seq, user_seq) VALUES (@clanId, @Id, @state, @Level,
              (SELECT COALESCE(MAX(seq), 0) + 1 FROM members WHERE clan_id = @clanId),
              (SELECT COALESCE(MAX(user_seq), 0) + 1 FROM members WHERE user_id = @Id))
            """,
            new { clanId = Clan.Id, user.Id, state, user.Level });
        user.State = state;
        members.Add(user);
        await CountMembersAsync();
        return user;
    }

    public Task SetStateAsync(UserRow member, int state)
    {
        member.State = state;
        return db.ExecuteAsync(
            "UPDATE members SET state = @state WHERE clan_id = @clanId AND user_id = @Id", new { clanId = Clan.Id, member.Id, state });
    }

    public async Task RemoveAsync(UserRow member)
    {
        members.Remove(member);
        await db.ExecuteAsync("DELETE FROM members WHERE clan_id = @clanId AND user_id = @Id", new { clanId = Clan.Id, member.Id });
        await CountMembersAsync();
    }

    /// <summary>Marks the clan as one where players are, such as when one joins or wins a level, for the list of clans to join.</summary>
    public Task MarkActiveAsync(long now) => db.ExecuteAsync("UPDATE clans SET active_at = @now WHERE id = @Id", new { now, Clan.Id });

    /// <summary>Deletes the clan with its members and its chat.</summary>
    public Task DisbandAsync() => db.ExecuteAsync("DELETE FROM clans WHERE id = @Id", new { Clan.Id });

    private Task CountMembersAsync() =>
        db.ExecuteAsync("UPDATE clans SET member_count = @Count WHERE id = @Id", new { members.Count, Clan.Id });

    private static async Task<Roster> LoadAsync(Db db, string clanId, string clanQuery) => new(
        db,
        await db.FirstAsync<ClanRow>(clanQuery, new { clanId }) ?? throw Refusal.NotFound("clan"),
        await db.ListAsync<UserRow>(
            "SELECT u.*, m.state FROM members m JOIN users u ON u.id = m.user_id WHERE m.clan_id = @clanId ORDER BY m.seq",
            new { clanId }));
}

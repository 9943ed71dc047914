/*
 * Founds, changes and deletes clans, each in one write transaction. Input is checked before the
 * transaction opens, so bad values are refused without holding a lock. Changes and deletion lock
 * the roster first and then require the leader, so the check still holds when the change is made;
 * founding inserts the clan's row first, as there is no roster to lock until then.
 */
using Tessivane.Backend.Accounts;
using Tessivane.Backend.Content;
using Tessivane.Backend.Data;
using Tessivane.Backend.Requests;
using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;
using Tessivane.Protocol.Wire;

namespace Tessivane.Backend.Clan;

/// <summary>Founding a clan, changing its settings and deleting it.</summary>
internal sealed class Clans(
    Database database, WordFilter filter, GameLevels levels, Throttles throttles, Origin origin, ServerSettings settings)
{
    public Task<ServerGroup> CreateAsync(string userId, NewGroup group)
    {
        var name = Require.Name(NameRules.Trim(group.Name), ServerLimits.MinGroupName, ServerLimits.GroupName, filter);
        // Both derived names come from the trimmed, checked name: searches compare and sort by
        // key, while fold decides whether the name is taken.
        var clan = new
        {
            id = Database.NewId(),
            name,
            key = ClanRow.KeyOf(name),
            fold = LookAlikes.Fold(name),
            description = DescriptionOf(group.Description),
            flag = FlagOf(group.AvatarUrl),
            language = Require.Line(group.LangTag, 0, 18, "language"),
            group.Open,
            maxCount = Require.Range(group.MaxCount, 1, ServerLimits.GroupMembers, "member limit"),
            userId,
        };
        var place = origin.Place;
        return database.WriteAsync(async db =>
        {
            // The unique folded name refuses a look-alike, and makes a second founding of one wait for the first to commit.
            var added = await db.ExecuteAsync(
                """
                INSERT INTO clans (id, name, name_key, name_fold, description, avatar_url, lang_tag, is_open, max_count, creator_id)
                VALUES (@id, @name, @key, @fold, @description, @flag, @language, @Open, @maxCount, @userId) ON CONFLICT DO NOTHING
                """,
                clan);
            // A clash inserts nothing and raises no database error, so a count other than 1 is
            // what shows that the name is taken.
            var roster = added == 1 ? await Roster.LockAsync(db, clan.id) : throw NameTaken();
            await roster.AdmitAsync(await Users.LockAsync(db, userId), GroupMember.Leader);

            // Last, so that the address's count is held only until the commit, as others from that address wait for it.
            await throttles.TakeAsync(db, place, settings.Limits.ClansFromAddress);
            // The roster was read before the founder was admitted, so the count is set here to
            // that one member.
            return roster.Clan.ToGroup() with { EdgeCount = 1 };
        });
    }

    /// <summary>
    /// The name is not among the columns, so its key and fold stay true.
    /// </summary>
    public Task UpdateAsync(string userId, GroupCalls.Settings settings) => ChangeAsLeaderAsync(
        userId,
        settings.GroupId,
        "UPDATE clans SET is_open = @Open, description = @description, avatar_url = @flag WHERE id = @GroupId",
        new { settings.GroupId, settings.Open, description = DescriptionOf(settings.Description), flag = FlagOf(settings.AvatarUrl) });

    /// <summary>
    /// Both levels are overwritten together. Joining compares required_level with the level played
    /// next: for 20, a player with 18 levels won plays 19 and is refused, and one with 19 won may
    /// join.
    /// </summary>
    public Task SetMetadataAsync(string userId, ClanUpdateMetaData metadata) => ChangeAsLeaderAsync(
        userId,
        metadata.GroupId,
        "UPDATE clans SET required_level = @requiredLevel, level = @level WHERE id = @GroupId",
        new
        {
            metadata.GroupId,
            requiredLevel = levels.RequirePlayerLevel(metadata.RequiredLevel),
            level = levels.RequirePlayerLevel(metadata.Level),
        });

    /// <summary>The game deletes a clan when its last member goes. Only here is it certain that nobody has joined meanwhile.</summary>
    public Task DeleteAsync(string userId, string clanId) => database.WriteAsync(async db =>
    {
        var roster = await Roster.LockAsync(db, clanId);
        roster.RequireLeader(userId);
        // The leader is a member, so a count of 1 means the leader alone.
        if (roster.Members.Count > 1)
            throw Refusal.Conflict("The clan has other members.");
        await roster.DisbandAsync();
    });

    /// <summary>
    /// Leadership is checked for clanId, but the statement picks its row by its own GroupId, so
    /// callers must pass the same id in both.
    /// </summary>
    private Task ChangeAsLeaderAsync(string userId, string clanId, string sql, object values) => database.WriteAsync(async db =>
    {
        (await Roster.LockAsync(db, clanId)).RequireLeader(userId);
        await db.ExecuteAsync(sql, values);
    });

    /// <summary>
    /// The least length of 0 lets a description be empty.
    /// </summary>
    private string DescriptionOf(string text) =>
        Require.Decent(Require.Text(Require.Visible(text), 0, ServerLimits.GroupDescription, "description"), filter);

    private static Refusal NameTaken() => Refusal.Conflict("The name is taken.");

    private static string FlagOf(string code) => Require.Line(code, 0, 64, "flag");
}

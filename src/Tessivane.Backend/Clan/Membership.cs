/*
 * Moves players into, out of and up the ranks of a clan. Each public method hands its steps to
 * ChangeAsync, which loads the roster under the clan's lock inside one write, so a refusal thrown
 * midway undoes the database changes before it. Roster changes both its rows and its list in
 * memory, and later steps rely on that list being current.
 */
using Tessivane.Backend.Accounts;
using Tessivane.Backend.Data;
using Tessivane.Backend.Mailbox;
using Tessivane.Backend.Requests;
using Tessivane.Protocol.Records;
using Tessivane.Protocol.Wire;

namespace Tessivane.Backend.Clan;

/// <summary>Who is in a clan and in what rank. Every change is a line in the clan's chat.</summary>
internal sealed class Membership(Database database, Chat chat, Notifications notifications, ClanLimits limits, Clock clock)
{
    public Task JoinAsync(string userId, string clanId) => ChangeAsync(clanId, async (db, roster) =>
    {
        if (roster.Find(userId) is not null)
            return;
        // A repeated join has already returned above, so a member of a closed clan gets no error.
        if (!roster.Clan.IsOpen)
            throw Refusal.Forbidden("The clan is closed.");
        // The clan is locked before the user, the order that Database asks of all writers.
        var user = await Users.LockAsync(db, userId);
        await limits.RequireMayJoinAsync(db, user, roster.Clan);
        // AdmitAsync is an argument, so it finishes first and the newcomer is on the roster when
        // the line is written.
        await chat.AnnounceAsync(db, roster, ChatCode.Joined, await roster.AdmitAsync(user, GroupMember.Member));
        await roster.MarkActiveAsync(clock.Seconds);
    });

    public Task LeaveAsync(string userId, string clanId) => ChangeAsync(clanId, async (db, roster) =>
    {
        var member = roster.RequireMember(userId);
        await Users.LockAsync(db, userId);
        await limits.CountLeaveAsync(db, userId);
        await roster.RemoveAsync(member);
        // A lower state is a higher rank, and MinBy takes the first of equals, so the
        // longest-standing member of the best rank succeeds. With nobody left it gives null and
        // the clan is deleted.
        if (roster.Members.MinBy(other => other.State) is not { } senior)
        {
            await roster.DisbandAsync();
            return;
        }

        await chat.AnnounceAsync(db, roster, ChatCode.Left, member);
        // Does nothing when the senior is a leader already, as when an ordinary member leaves.
        await RaiseAsync(db, roster, senior, GroupMember.Leader);
    });

    public Task KickAsync(string userId, GroupCalls.Target target) => ChangeAsync(target.GroupId, async (db, roster) =>
    {
        var member = TargetOf(roster, userId, target);
        if (member.State == GroupMember.Leader)
            throw Refusal.Forbidden("A leader cannot be removed.");

        // Announced first, so that the line still reaches the removed member.
        await chat.AnnounceAsync(db, roster, ChatCode.Kicked, member);
        await roster.RemoveAsync(member);
        await limits.BanAsync(db, member.Id, roster.Clan.Id);
        await notifications.KickedAsync(db, member.Id, userId, roster.Clan);
    });

    public Task PromoteAsync(string userId, GroupCalls.Target target) => ChangeAsync(target.GroupId, (db, roster) =>
    {
        var member = TargetOf(roster, userId, target);
        // One step up, stopping at Leader. The caller keeps their own rank, so a clan can come to
        // have several leaders.
        return RaiseAsync(db, roster, member, Math.Max(GroupMember.Leader, member.State - 1));
    });

    /// <summary>Fills a test clan. It puts players into a clan unasked, so it is for QA accounts only.</summary>
    public Task AddAsync(string userId, GroupCalls.Newcomers newcomers) => ChangeAsync(newcomers.GroupId, async (db, roster) =>
    {
        if (!roster.RequireLeader(userId).IsQa)
            throw Refusal.Forbidden("Only a QA account may add members.");
        // The filter runs as the loop advances, so an id listed twice is on the roster by its
        // second turn and is skipped. A full clan throws and undoes the whole batch.
        foreach (var id in Require.Batch(newcomers.UserIds).Where(id => roster.Find(id) is null))
            await chat.AnnounceAsync(db, roster, ChatCode.Joined, await roster.AddAsync(await Users.GetAsync(db, id), GroupMember.Member));
    });

    private async Task RaiseAsync(Db db, Roster roster, UserRow member, int state)
    {
        if (member.State == state)
            return;
        await roster.SetStateAsync(member, state);
        await chat.AnnounceAsync(db, roster, ChatCode.Promoted, member);
    }

    private static UserRow TargetOf(Roster roster, string leaderId, GroupCalls.Target target)
    {
        roster.RequireLeader(leaderId);
        return roster.Find(target.UserId) ?? throw Refusal.NotFound("member");
    }

    private Task ChangeAsync(string clanId, Func<Db, Roster, Task> change) =>
        database.WriteAsync(async db => await change(db, await Roster.LockAsync(db, clanId)));
}

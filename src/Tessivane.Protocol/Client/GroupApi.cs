using Tessivane.Protocol.Records;
using Tessivane.Protocol.Wire;

namespace Tessivane.Protocol.Client;

/// <summary>Clans, their chat history and their leaderboards. 404: no such clan. 403: not a member, or not its leader.</summary>
public static class GroupApi
{
    extension(ServerClient client)
    {
        /// <summary>409: the name is taken. 403: the word filter. 412: the player is in a clan.</summary>
        public Task<ServerGroup> CreateGroupAsync(ServerSession session, NewGroup group) =>
            client.CallAsync(session, GroupCalls.Create, group);

        /// <summary>For the leader. 403 also for the word filter.</summary>
        public Task UpdateGroupAsync(ServerSession session, string groupId, bool open, string description, string avatarUrl) =>
            client.CallAsync(session, GroupCalls.Update, new(groupId, open, description, avatarUrl));

        /// <summary>For the leader as the last member. 409: somebody else is in it.</summary>
        public Task DeleteGroupAsync(ServerSession session, string groupId) => client.CallAsync(session, GroupCalls.Delete, groupId);

        /// <summary>403: closed. 409: full. 412: the player is in another clan. Joining one's own clan does nothing.</summary>
        public Task JoinGroupAsync(ServerSession session, string groupId) => client.CallAsync(session, GroupCalls.Join, groupId);

        /// <summary>A clan left without a leader is handed to its senior member; one left empty is deleted.</summary>
        public Task LeaveGroupAsync(ServerSession session, string groupId) => client.CallAsync(session, GroupCalls.Leave, groupId);

        /// <summary>For the leader.</summary>
        public Task KickGroupUserAsync(ServerSession session, string groupId, string userId) =>
            client.CallAsync(session, GroupCalls.Kick, new(groupId, userId));

        /// <summary>For the leader: one step, from member to admin or from admin to leader.</summary>
        public Task PromoteGroupUserAsync(ServerSession session, string groupId, string userId) =>
            client.CallAsync(session, GroupCalls.Promote, new(groupId, userId));

        /// <summary>For a QA account that leads the clan. All are added or none; they may be in other clans.</summary>
        public Task AddGroupUsersAsync(ServerSession session, string groupId, IEnumerable<string> userIds) =>
            client.CallAsync(session, GroupCalls.AddMembers, new(groupId, [.. userIds]));

        /// <summary>Clans by name. <paramref name="name"/> is a whole name, or a beginning followed by "%"; null lists all.</summary>
        public Task<ServerPage<ServerGroup>> ListGroupsAsync(
            ServerSession session, string? name = null, int limit = ServerLimits.Page, string? cursor = null, bool? open = null) =>
            client.CallAsync(session, GroupCalls.List, new(name, limit, cursor, open));

        /// <summary>The player's clans, in the order joined: one at most, except for QA accounts and those that they add.</summary>
        public Task<IReadOnlyList<ServerGroup>> ListUserGroupsAsync(ServerSession session) =>
            client.CallAsync(session, GroupCalls.ListMine, default);

        /// <summary>Any clan's members, in the order in which they joined.</summary>
        public Task<IReadOnlyList<GroupMember>> ListGroupUsersAsync(ServerSession session, string groupId) =>
            client.CallAsync(session, GroupCalls.ListMembers, groupId);

        /// <summary>The newest messages, oldest first.</summary>
        public Task<IReadOnlyList<ChatMessage>> ListChannelMessagesAsync(
            ServerSession session, string channelId, int limit = ServerLimits.Page) =>
            client.CallAsync(session, GroupCalls.ListMessages, new(channelId, limit));

        /// <summary>The top of one of the boards named in <see cref="ServerDefaults"/>.</summary>
        public Task<IReadOnlyList<LeaderboardEntry>> ListLeaderboardAsync(
            ServerSession session, string leaderboard, int limit = ServerLimits.Page) =>
            client.CallAsync(session, GroupCalls.ListLeaderboard, new(leaderboard, AroundOwnerId: null, limit));

        /// <summary>The entries around a clan's own; none when it is not on the board.</summary>
        public Task<IReadOnlyList<LeaderboardEntry>> ListLeaderboardAroundOwnerAsync(
            ServerSession session, string leaderboard, string ownerId, int limit = ServerLimits.Page) =>
            client.CallAsync(session, GroupCalls.ListLeaderboard, new(leaderboard, ownerId, limit));
    }
}

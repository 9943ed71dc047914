using Tessivane.Protocol.Records;
using Tessivane.Protocol.Wire;

namespace Tessivane.Protocol.Client;

/// <summary>Accounts, friends and notifications.</summary>
public static class AccountApi
{
    extension(ServerClient client)
    {
        /// <summary>403: this session has not confirmed a code for the address. 409: the address or the account is linked.</summary>
        public Task LinkEmailAsync(ServerSession session, string email, string password) =>
            client.CallAsync(session, AccountCalls.LinkEmail, new(email, password, Create: false));

        public Task<ServerUser> GetAccountAsync(ServerSession session) => client.CallAsync(session, AccountCalls.Read, default);

        /// <summary>An empty name is none. 400: a name too short to show; 403: the word filter, or an invisible control character.</summary>
        public Task UpdateAccountAsync(ServerSession session, string displayName, string avatarUrl) =>
            client.CallAsync(session, AccountCalls.Update, new(displayName, avatarUrl));

        public Task<ServerUser?> GetUserByIdAsync(ServerSession session, string userId) =>
            client.CallAsync(session, AccountCalls.FindUser, new(userId, Username: null));

        public Task<ServerUser?> GetUserByNameAsync(ServerSession session, string username) =>
            client.CallAsync(session, AccountCalls.FindUser, new(Id: null, username));

        /// <summary>Every friend and open request, oldest change first.</summary>
        public Task<IReadOnlyList<ServerFriend>> ListFriendsAsync(ServerSession session) =>
            client.CallAsync(session, AccountCalls.ListFriends, default);

        /// <summary>Asks that player, or accepts their request. 400: oneself. 404: no such name. 409: asked or accepted before.</summary>
        public Task AddFriendAsync(ServerSession session, string username) => client.CallAsync(session, AccountCalls.AddFriend, username);

        /// <summary>Oldest first.</summary>
        public Task<IReadOnlyList<ServerNotification>> ListNotificationsAsync(ServerSession session, int limit = ServerLimits.Page) =>
            client.CallAsync(session, AccountCalls.ListNotifications, limit);

        public Task DeleteNotificationsAsync(ServerSession session, IEnumerable<string> ids) =>
            client.CallAsync(session, AccountCalls.DeleteNotifications, [.. ids]);
    }
}

using Tessivane.Backend.Accounts;
using Tessivane.Backend.Data;
using Tessivane.Backend.Requests;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Mailbox;

internal sealed class Friends(Database database, Throttles throttles, Origin origin, ServerSettings settings, Clock clock)
{
    public async Task<IReadOnlyList<ServerFriend>> ListAsync(string userId)
    {
        var rows = await database.ReadAsync(db => db.ListAsync<UserRow>(
            """
            SELECT u.*, f.state, f.update_time FROM friends f JOIN users u ON u.id = f.friend_id
            WHERE f.user_id = @userId ORDER BY f.update_time, u.username
            """,
            new { userId }));
        return [.. rows.Select(row => new ServerFriend(row.ToUser(), row.State, row.UpdateTime))];
    }

    /// <summary>
    /// Asks, or accepts. The game pays coins for either, so doing one again is refused; and a new request is limited for its
    /// sender and its address, and refused while the other player has many waiting.
    /// </summary>
    public Task AddAsync(string userId, string username)
    {
        var place = origin.Place;
        return database.WriteAsync(async db =>
        {
            var friendId = (await Users.GetByNameAsync(db, username)).Id;
            if (friendId == userId)
                throw Refusal.Invalid("friend: that is the player's own code");
            foreach (var id in new[] { userId, friendId }.Order(StringComparer.Ordinal))
                await Users.LockAsync(db, id);
            var (mine, theirs) = await StateAsync(db, userId, friendId) switch
            {
                null => (ServerFriend.RequestSent, ServerFriend.RequestReceived),
                ServerFriend.RequestReceived => (ServerFriend.Mutual, ServerFriend.Mutual),
                _ => throw Refusal.Conflict("That player is in the list already."),
            };
            if (mine == ServerFriend.RequestSent)
                await TakeRequestAsync(db, userId, friendId, place);
            await db.ExecuteAsync(
                """
                INSERT INTO friends (user_id, friend_id, state, update_time)
                VALUES (@userId, @friendId, @mine, @Stamp), (@friendId, @userId, @theirs, @Stamp)
                ON CONFLICT (user_id, friend_id) DO UPDATE SET state = excluded.state, update_time = excluded.update_time
                """,
                new { userId, friendId, mine, theirs, clock.Stamp });
        });
    }

    private async Task TakeRequestAsync(Db db, string userId, string friendId, string place)
    {
        var waiting = await db.FirstAsync<int>(
            "SELECT COUNT(*) FROM friends WHERE user_id = @friendId AND state = @RequestReceived",
            new { friendId, ServerFriend.RequestReceived });
        if (waiting >= settings.Limits.PendingFriendRequests)
            throw Refusal.Conflict("That player has too many requests waiting.");
        await throttles.TakeAsync(db, userId, settings.Limits.FriendRequestsFromAccount);
        await throttles.TakeAsync(db, place, settings.Limits.FriendRequestsFromAddress);
    }

    private static Task<int?> StateAsync(Db db, string userId, string friendId) =>
        db.FirstAsync<int?>("SELECT state FROM friends WHERE user_id = @userId AND friend_id = @friendId", new { userId, friendId });
}

using Tessivane.Backend.Accounts;
using Tessivane.Backend.Data;
using Tessivane.Backend.Requests;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Mailbox;

internal sealed class Friends(Database database, Throttles throttles, Origin origin, ServerSettings settings, Clock clock)
{
    // A waiting request is one of these; an answered one has the state of friends.
    private const string Waiting = "state IN (1, 2)";

    private VolumeLimits Limits => settings.Limits;

    /// <summary>Requests asked before this stamp are forgotten: they are no longer listed, counted or answered.</summary>
    private string ExpiredBefore => ExpiredBeforeAt(clock, Limits);

    public async Task<IReadOnlyList<ServerFriend>> ListAsync(string userId)
    {
        var rows = await database.ReadAsync(db => db.ListAsync<UserRow>(
            $"""
            SELECT u.*, f.state, f.update_time FROM friends f JOIN users u ON u.id = f.friend_id
            WHERE f.user_id = @userId AND NOT (f.{Waiting} AND f.update_time < @ExpiredBefore) ORDER BY f.update_time, u.username
            """,
            new { userId, ExpiredBefore }));
        return [.. rows.Select(row => new ServerFriend(row.ToUser(), row.State, row.UpdateTime))];
    }

    /// <summary>
    /// Asks, or accepts. The game pays coins for either, so doing one again is refused; and a new request is limited for its
    /// sender and its address, and refused while the other player has many waiting, or a few from the sender's network. A
    /// request that has waited too long is forgotten first, so that asking again is a new request.
    /// </summary>
    public Task AddAsync(string userId, string username)
    {
        var (place, network) = (origin.Place, origin.Network);
        return database.WriteAsync(async db =>
        {
            var friendId = (await Users.GetByNameAsync(db, username)).Id;
            if (friendId == userId)
                throw Refusal.Invalid("friend: that is the player's own code");
            foreach (var id in new[] { userId, friendId }.Order(StringComparer.Ordinal))
                await Users.LockAsync(db, id);
            await db.ExecuteAsync(
                $"""
                DELETE FROM friends WHERE {Waiting} AND update_time < @ExpiredBefore
                  AND ((user_id = @userId AND friend_id = @friendId) OR (user_id = @friendId AND friend_id = @userId))
                """,
                new { userId, friendId, ExpiredBefore });
            var (mine, theirs) = await StateAsync(db, userId, friendId) switch
            {
                null => (ServerFriend.RequestSent, ServerFriend.RequestReceived),
                ServerFriend.RequestReceived => (ServerFriend.Mutual, ServerFriend.Mutual),
                _ => throw Refusal.Conflict("That player is in the list already."),
            };
            if (mine == ServerFriend.RequestSent)
                await TakeRequestAsync(db, userId, friendId, place, network);
            await db.ExecuteAsync(
                """
                INSERT INTO friends (user_id, friend_id, state, update_time, network)
                VALUES (@userId, @friendId, @mine, @Stamp, @network), (@friendId, @userId, @theirs, @Stamp, @network)
                ON CONFLICT (user_id, friend_id) DO UPDATE SET state = excluded.state, update_time = excluded.update_time
                """,
                new { userId, friendId, mine, theirs, clock.Stamp, network });
        });
    }

    /// <summary>Deletes the requests that have waited too long, a batch at a time until none is left.</summary>
    public static async Task SweepAsync(Database database, Clock clock, VolumeLimits limits, CancellationToken stopping = default)
    {
        var sql = $"""
            DELETE FROM friends WHERE (user_id, friend_id) IN
              (SELECT user_id, friend_id FROM friends WHERE {Waiting} AND update_time < @expiredBefore LIMIT 500)
            """;
        while (await database.WriteAsync(db => db.ExecuteAsync(sql, new { expiredBefore = ExpiredBeforeAt(clock, limits) })) > 0
            && !stopping.IsCancellationRequested)
        {
        }
    }

    private static string ExpiredBeforeAt(Clock clock, VolumeLimits limits) => Clock.StampOf(clock.Now - limits.FriendRequestLifetime);

    private async Task TakeRequestAsync(Db db, string userId, string friendId, string place, string network)
    {
        var received = new { friendId, ServerFriend.RequestReceived, ExpiredBefore, network };
        const string Received = "FROM friends WHERE user_id = @friendId AND state = @RequestReceived AND update_time >= @ExpiredBefore";
        if (await db.FirstAsync<int>($"SELECT COUNT(*) {Received}", received) >= Limits.PendingFriendRequests)
            throw Refusal.Conflict("That player has too many requests waiting.");
        if (await db.FirstAsync<int>($"SELECT COUNT(*) {Received} AND network = @network", received) >= Limits.PendingFriendRequestsPerNetwork)
            throw Refusal.Conflict("That player has too many requests waiting from this network.");
        await throttles.TakeAsync(db, userId, Limits.FriendRequestsFromAccount);
        await throttles.TakeAsync(db, place, Limits.FriendRequestsFromAddress);
    }

    private static Task<int?> StateAsync(Db db, string userId, string friendId) =>
        db.FirstAsync<int?>("SELECT state FROM friends WHERE user_id = @userId AND friend_id = @friendId", new { userId, friendId });
}

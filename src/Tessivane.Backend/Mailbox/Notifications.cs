/*
 * Stores notifications for players to list and delete, and pushes new ones out live. Other classes
 * call LifeReceivedAsync or KickedAsync with the Db they are already working on; both go through
 * SendAsync, which inserts the row and hands the stored version to the broadcaster. A player who
 * was away can read the same row later through ListAsync.
 */
using Tessivane.Backend.Clan;
using Tessivane.Backend.Data;
using Tessivane.Backend.Realtime;
using Tessivane.Backend.Requests;
using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Mailbox;

internal sealed class Notifications(Database database, Broadcaster broadcaster, Clock clock)
{
    public Task<IReadOnlyList<ServerNotification>> ListAsync(string userId, int limit) => database.ReadAsync(db =>
        db.ListAsync<ServerNotification>(
            "SELECT * FROM notifications WHERE user_id = @userId ORDER BY seq, id LIMIT @limit",
            new { userId, limit = Require.Limit(limit) }));

    /// <summary>
    /// An id that is unknown or belongs to another player deletes nothing and raises no error.
    /// </summary>
    public Task DeleteAsync(string userId, IReadOnlyList<string> ids) => database.WriteAsync(async db =>
    {
        foreach (var id in Require.Batch(ids))
            await db.ExecuteAsync("DELETE FROM notifications WHERE id = @id AND user_id = @userId", new { id, userId });
    });

    public Task LifeReceivedAsync(Db db, string userId, ServerUser helper, ClanRow clan) =>
        SendAsync(db, userId, ServerNotification.LifeReceived, "life", helper.Id, new(helper.ShownName, clan.Id));

    public Task KickedAsync(Db db, string userId, string leaderId, ClanRow clan) =>
        SendAsync(db, userId, ServerNotification.KickedFromClan, "kicked", leaderId, new(clan.Name, clan.Id));

    private async Task SendAsync(Db db, string userId, int code, string subject, string senderId, MailClanNotificationData data)
    {
        // MAX without GROUP BY yields a row even for a player with no notifications, so the first
        // seq is 1; after 1, 2 and 5 comes 6.
        var notification = await db.FirstAsync<ServerNotification>(
            """
            INSERT INTO notifications (id, user_id, seq, code, subject, content, sender_id, create_time)
            SELECT @id, @userId, COALESCE(MAX(seq), 0) + 1, @code, @subject, @content, @senderId, @Stamp
            FROM notifications WHERE user_id = @userId
            RETURNING *
            """,
            new { id = Database.NewId(), userId, code, subject, content = ServerJson.Write(data), senderId, clock.Stamp });
        broadcaster.Send(db, userId, notification!);
    }
}

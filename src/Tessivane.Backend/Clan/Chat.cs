using Tessivane.Backend.Accounts;
using Tessivane.Backend.Data;
using Tessivane.Backend.Realtime;
using Tessivane.Backend.Requests;
using Tessivane.Backend.Storage;
using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;
using Tessivane.Protocol.Wire;

namespace Tessivane.Backend.Clan;

/// <summary>
/// A clan's one channel, whose id is the clan's own. It keeps the clan's newest lines, a margin beyond what the game reads,
/// and forgets the rest as new ones come; what it keeps counts toward the server's storage bound.
/// </summary>
internal sealed class Chat(Database database, Broadcaster broadcaster, Clock clock, ClanLimits limits, StorageBound bound, ServerSettings settings)
{
    private const string Columns =
        "id AS message_id, clan_id AS channel_id, clan_id AS group_id, code, sender_id, username, content, create_time, update_time";

    public Task<ChatChannel> JoinAsync(string userId, string clanId) => database.ReadAsync(async db =>
    {
        var roster = await Roster.ReadAsync(db, clanId);
        var self = roster.RequireMember(userId).ToUser();
        return new ChatChannel(clanId, clanId, [.. roster.Members.Select(member => member.ToUser()).Where(user => user.Online)], self);
    });

    public Task<IReadOnlyList<ChatMessage>> HistoryAsync(string userId, GroupCalls.History history) =>
        database.ReadAsync<IReadOnlyList<ChatMessage>>(async db =>
        {
            (await Roster.ReadAsync(db, history.ChannelId)).RequireMember(userId);
            var newestFirst = await db.ListAsync<ChatMessage>(
                $"SELECT {Columns} FROM messages WHERE clan_id = @ChannelId ORDER BY seq DESC LIMIT @limit",
                new { history.ChannelId, limit = Require.Limit(history.Limit) });
            return [.. newestFirst.Reverse()];
        });

    public Task<MessageAck> WriteAsync(string userId, string clanId, string json)
    {
        var written = Require.Json<ChatContent>(json, "message");
        var text = written.Type switch
        {
            MessageType.Message or MessageType.Emoji => Require.Text(Require.Visible(written.Message), 1, ServerLimits.ChatText, "message"),
            MessageType.Lives => ServerJson.Write(new ClanChatLivesMessageData([])),
            _ => throw Refusal.Invalid("message type"),
        };
        return WriteLineAsync(async db =>
        {
            var roster = await Roster.LockAsync(db, clanId);
            var sender = roster.RequireMember(userId);
            await (written.Type == MessageType.Lives ? limits.TakeLivesRequestAsync(db, userId) : limits.TakeChatLineAsync(db, userId));
            var content = new ChatContent(written.Type, text, sender.ToUser().ShownName, sender.AvatarUrl);
            var message = await PostAsync(db, roster, ChatCode.Message, sender, ServerJson.Write(content), mayRefuse: true);
            return new MessageAck(clanId, message.MessageId, message.CreateTime);
        });
    }

    /// <summary>
    /// Forgets the lines beyond the newest that are kept in every clan that has more, as after the number kept was lowered.
    /// Each clan is locked for it, as for a line, so that its sum of bytes stays true while other servers chat.
    /// </summary>
    public static async Task PruneAllAsync(Database database, VolumeLimits limits)
    {
        var kept = limits.ChatLinesToKeep;
        var crowded = await database.ReadAsync(db => db.ListAsync<string>(
            "SELECT clan_id FROM messages GROUP BY clan_id HAVING COUNT(*) > @kept", new { kept }));
        foreach (var clanId in crowded)
        {
            await database.WriteAsync(async db =>
            {
                await Roster.LockAsync(db, clanId);
                await CountAsync(db, clanId, -await PruneAsync(db, clanId, kept));
            });
        }
    }

    /// <summary>
    /// Adds a line about a member, which goes to those who are on the locked roster now. It is stored even when the server's
    /// storage is full, since refusing it would refuse the change of membership; it is small, and the lines kept are few.
    /// </summary>
    public Task AnnounceAsync(Db db, Roster roster, int code, UserRow member) => PostAsync(db, roster, code, member, "{}", mayRefuse: false);

    public static Task<ChatMessage?> FindAsync(Db db, string clanId, string id) =>
        db.FirstAsync<ChatMessage>($"SELECT {Columns} FROM messages WHERE id = @id AND clan_id = @clanId", new { id, clanId });

    /// <summary>Changes a stored message, which keeps its code and its place, and tells the members.</summary>
    public async Task RewriteAsync(Db db, Roster roster, ChatMessage message, ChatContent content)
    {
        var update = message with { Code = ChatCode.Updated, Content = ServerJson.Write(content), UpdateTime = clock.Stamp };
        var bytes = BytesOf(update);
        var change = bytes - await db.FirstAsync<long>("SELECT bytes FROM messages WHERE id = @MessageId", update);
        await db.ExecuteAsync(
            "UPDATE messages SET content = @Content, update_time = @UpdateTime, bytes = @bytes WHERE id = @MessageId",
            new { update.Content, update.UpdateTime, update.MessageId, bytes });
        await CountAsync(db, roster.Clan.Id, change);
        bound.Count(change);
        Deliver(db, roster, update);
    }

    /// <summary>What a line takes, as both databases store its text: the UTF-8 bytes of each of its texts.</summary>
    private static long BytesOf(ChatMessage line) =>
        new[] { line.MessageId, line.SenderId, line.Username, line.Content, line.CreateTime, line.UpdateTime }.Sum(text => (long)Objects.BytesOf(text));

    // The bound is read before the write, so that no line holds the others up while all storage is summed.
    private async Task<T> WriteLineAsync<T>(Func<Db, Task<T>> write)
    {
        await bound.RefreshAsync(database);
        return await database.WriteAsync(write);
    }

    private async Task<ChatMessage> PostAsync(Db db, Roster roster, int code, UserRow sender, string content, bool mayRefuse)
    {
        var clanId = roster.Clan.Id;
        var line = new ChatMessage
        {
            MessageId = Database.NewId(),
            SenderId = sender.Id,
            Username = sender.Username,
            Content = content,
            CreateTime = clock.Stamp,
            UpdateTime = clock.Stamp,
        };
        var bytes = BytesOf(line);
        var message = await db.FirstAsync<ChatMessage>(
            $"""
            INSERT INTO messages (id, clan_id, seq, code, sender_id, username, content, create_time, update_time, bytes)
            SELECT @MessageId, @clanId, COALESCE(MAX(seq), 0) + 1, @code, @SenderId, @Username, @Content, @CreateTime, @UpdateTime, @bytes
            FROM messages WHERE clan_id = @clanId
            RETURNING {Columns}
            """,
            new { line.MessageId, clanId, code, line.SenderId, line.Username, line.Content, line.CreateTime, line.UpdateTime, bytes });
        var change = bytes - await PruneAsync(db, clanId, settings.Limits.ChatLinesToKeep);
        await CountAsync(db, clanId, change);
        if (mayRefuse)
            await bound.RequireRoomAsync(db, change);
        else
            bound.Count(change);
        Deliver(db, roster, message!);
        return message!;
    }

    /// <summary>Deletes the clan's lines older than the newest <paramref name="kept"/>; gives the bytes that they took.</summary>
    private static async Task<long> PruneAsync(Db db, string clanId, int kept) => (await db.ListAsync<long>(
        """
        DELETE FROM messages WHERE clan_id = @clanId AND seq <= (SELECT MAX(seq) FROM messages WHERE clan_id = @clanId) - @kept
        RETURNING bytes
        """,
        new { clanId, kept })).Sum();

    private static Task CountAsync(Db db, string clanId, long change) => change == 0
        ? Task.CompletedTask
        : db.ExecuteAsync("UPDATE clans SET chat_bytes = chat_bytes + @change WHERE id = @clanId", new { clanId, change });

    private void Deliver(Db db, Roster roster, ChatMessage message) =>
        broadcaster.Send(db, [.. roster.Members.Select(member => member.Id)], message);
}

using Tessivane.Backend.Accounts;
using Tessivane.Backend.Data;
using Tessivane.Backend.Realtime;
using Tessivane.Backend.Requests;
using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;
using Tessivane.Protocol.Wire;

namespace Tessivane.Backend.Clan;

/// <summary>A clan's one channel, whose id is the clan's own.</summary>
internal sealed class Chat(Database database, Broadcaster broadcaster, Clock clock, ClanLimits limits)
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
        return database.WriteAsync(async db =>
        {
            var roster = await Roster.LockAsync(db, clanId);
            var sender = roster.RequireMember(userId);
            await (written.Type == MessageType.Lives ? limits.TakeLivesRequestAsync(db, userId) : limits.TakeChatLineAsync(db, userId));
            var content = new ChatContent(written.Type, text, sender.ToUser().ShownName, sender.AvatarUrl);
            var message = await PostAsync(db, roster, ChatCode.Message, sender, ServerJson.Write(content));
            return new MessageAck(clanId, message.MessageId, message.CreateTime);
        });
    }

    /// <summary>Adds a line about a member, which goes to those who are on the locked roster now.</summary>
    public Task AnnounceAsync(Db db, Roster roster, int code, UserRow member) => PostAsync(db, roster, code, member, "{}");

    public static Task<ChatMessage?> FindAsync(Db db, string clanId, string id) =>
        db.FirstAsync<ChatMessage>($"SELECT {Columns} FROM messages WHERE id = @id AND clan_id = @clanId", new { id, clanId });

    /// <summary>Changes a stored message, which keeps its code and its place, and tells the members.</summary>
    public async Task RewriteAsync(Db db, Roster roster, ChatMessage message, ChatContent content)
    {
        var update = message with { Code = ChatCode.Updated, Content = ServerJson.Write(content), UpdateTime = clock.Stamp };
        await db.ExecuteAsync("UPDATE messages SET content = @Content, update_time = @UpdateTime WHERE id = @MessageId", update);
        Deliver(db, roster, update);
    }

    private async Task<ChatMessage> PostAsync(Db db, Roster roster, int code, UserRow sender, string content)
    {
        var message = await db.FirstAsync<ChatMessage>(
            $"""
            INSERT INTO messages (id, clan_id, seq, code, sender_id, username, content, create_time, update_time)
            SELECT @id, @clanId, COALESCE(MAX(seq), 0) + 1, @code, @senderId, @Username, @content, @Stamp, @Stamp
            FROM messages WHERE clan_id = @clanId
            RETURNING {Columns}
            """,
            new { id = Database.NewId(), clanId = roster.Clan.Id, code, senderId = sender.Id, sender.Username, content, clock.Stamp });
        Deliver(db, roster, message!);
        return message!;
    }

    private void Deliver(Db db, Roster roster, ChatMessage message) =>
        broadcaster.Send(db, [.. roster.Members.Select(member => member.Id)], message);
}

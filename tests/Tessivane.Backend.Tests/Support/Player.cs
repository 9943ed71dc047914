using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Tests.Support;

/// <summary>A signed-in account with a socket, and short ways to do what the tests often need.</summary>
public sealed class Player : IDisposable
{
    private readonly ServerClient client;

    public Player(ServerClient client, ServerSession session)
    {
        (this.client, Session, Socket) = (client, session, client.CreateSocket());
        Socket.ReceivedChannelMessage += Messages.Add;
        Socket.ReceivedNotification += Notifications.Add;
    }

    public ServerSession Session { get; }
    public RealtimeSocket Socket { get; }
    public Inbox<ChatMessage> Messages { get; } = new();
    public Inbox<ServerNotification> Notifications { get; } = new();
    public string Id => Session.UserId;
    public string Username => Session.Username;

    public static implicit operator ServerSession(Player player) => player.Session;

    public Task ConnectAsync() => Socket.ConnectAsync(Session);

    public async Task<TReply> CallAsync<TReply>(string procedure, object payload) =>
        ServerJson.Read<TReply>(await client.RpcAsync(Session, procedure, ServerJson.Write(payload)));

    public async Task<bool> CallAsync(string procedure, object payload) => (await CallAsync<PayloadData>(procedure, payload)).Success;

    public async Task<string> FoundAsync(string name, bool open = true) =>
        (await client.CreateGroupAsync(Session, new NewGroup(name, "", "default-0-0-0", "fa", open))).Id;

    public Task<MessageAck> SayAsync(string clanId, string text, MessageType type = MessageType.Message) =>
        Socket.WriteChatMessageAsync(clanId, ServerJson.Write(new ChatContent(type, text, "a false name", "99")));

    /// <summary>The cloud save with that many levels won, as the game uploads it.</summary>
    public Task SaveLevelsWonAsync(int won) =>
        client.WriteObjectAsync(Session, CloudSave.Collection, CloudSave.LevelKey, $$"""{"{{CloudSave.LevelsWon}}":{{won}}}""");

    /// <summary>Tells the clan's boards of a level, as the game does after a win, with no save to back it.</summary>
    public Task<bool> ReportAsync(string clanId, int level) =>
        CallAsync(RpcNames.SetClanLeaderboardScore, new ClanLeaderboardRecordPayload(level, "a false name", clanId));

    /// <summary>Wins the level before <paramref name="level"/> as the game does: the save holds it, and the boards are told.</summary>
    public async Task WinAsync(string clanId, int level)
    {
        await SaveLevelsWonAsync(level - 1);
        await ReportAsync(clanId, level);
    }

    /// <summary>
    /// The next line that a member wrote, past the membership lines that another server's backplane may still be passing on from
    /// before the socket was opened.
    /// </summary>
    public async Task<ChatMessage> NextLineAsync()
    {
        while (true)
        {
            var line = await Messages.NextAsync();
            if (line.Code == ChatCode.Message)
                return line;
        }
    }

    /// <summary>What a line of chat says.</summary>
    public static string TextOf(ChatMessage message) => ServerJson.Read<ChatContent>(message.Content).Message;

    public void Dispose() => Socket.Dispose();
}

/*
 * Signs a second account in to the test server through the protocol client alone, so a test can
 * have someone else found clans, chat or send lives. The constructor logs in first, because the
 * calls that set up the name and level need the session. Public methods then pass through Do, Call
 * or Write, which hand over the shared client and session and end in Wait, so the calling thread
 * blocks until the task is done.
 */
using Tessivane.Game.App.Kit;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;


namespace Tessivane.Tools.Driving;

/// <summary>Another player, who talks to the server directly and has no game.</summary>
public sealed class Extra : IDisposable
{
    private readonly ServerClient _client;
    private readonly ServerSession _session;
    private readonly RealtimeSocket _socket;

    public Extra(TestServer server, string name, int level = 40, int avatar = 0)
    {
        _client = new ServerClient(new(server.Access.Address) { Handler = server.Access.Handler });
        // The id is a new GUID on each construction, so two extras do not share a login even when
        // given the same name.
        _session = Wait(() => _client.AuthenticateCustomAsync(Guid.NewGuid().ToString()));
        _socket = _client.CreateSocket();
        Do((client, session) => client.UpdateAccountAsync(session, name, Numbers.Plain(avatar)));
        // The save counts levels won, one below the level being played: level 40 is written as 39.
        // The metadata below takes the level itself.
        Do((client, session) => client.WriteObjectAsync(
            session, CloudSave.Collection, CloudSave.LevelKey, $$"""{"{{CloudSave.LevelsWon}}":{{level - 1}}}"""));
        Call(RpcNames.UpdateMetadata, new UserMetaData(Level: level));
    }

    public string Id => _session.UserId;

    public string Username => _session.Username;

    /// <summary>
    /// Asks the server on each read and takes the first group listed, or null when there is none.
    /// Methods that use Clan! therefore need a clan joined or founded before.
    /// </summary>
    public ServerGroup? Clan => Wait(() => _client.ListUserGroupsAsync(_session)) is [var clan, ..] ? clan : null;

    public ServerGroup Found(string name, string description = "", int icon = 0, int requiredLevel = 35, bool open = true)
    {
        var clan = Wait(() => _client.CreateGroupAsync(_session, new(name, description, ClanFlag.Offered(icon).Code, "fa", open)));
        // Needs the id from the creation above, so the order is fixed.
        Call(RpcNames.UpdateGroupMetadata, new ClanUpdateMetaData(requiredLevel, 1, clan.Id));
        return Clan!;
    }

    public Extra Join(ServerGroup clan) => Do((client, session) => client.JoinGroupAsync(session, clan.Id));

    public Extra Leave() => Do((client, session) => client.LeaveGroupAsync(session, Clan!.Id));

    public Extra Kick(string userId) => Do((client, session) => client.KickGroupUserAsync(session, Clan!.Id, userId));

    public Extra EnterCode(string username) => Do((client, session) => client.AddFriendAsync(session, username));

    public void Reach(int level) => Call(RpcNames.SetClanLeaderboardScore, new ClanLeaderboardRecordPayload(level, "", Clan!.Id));

    public MessageAck Say(string text) => Write(MessageType.Message, text);

    public MessageAck AskForLives() => Write(MessageType.Lives, ServerJson.Write(new ClanChatLivesMessageData([])));

    public void Help(string messageId) => Call(RpcNames.SendLives, new ClanChatLivesPayload(Clan!.Id, messageId, "", Id, "", "", ""));

    public void Dispose()
    {
        _socket.Dispose();
        _client.Dispose();
    }

    // On a pool thread, since a game on this one would want to run the continuations and is not stepping.
    private static T Wait<T>(Func<Task<T>> call) => Task.Run(call).GetAwaiter().GetResult();

    private Extra Do(Func<ServerClient, ServerSession, Task> call) => Wait(async () =>
    {
        await call(_client, _session);
        return this;
    });

    private void Call<T>(string name, T payload) => Do((client, session) => client.RpcAsync(session, name, ServerJson.Write(payload)));

    /// <summary>
    /// Connects and joins the clan's chat anew for each message, since the channel id comes from
    /// the join.
    /// </summary>
    private MessageAck Write(MessageType type, string message) => Wait(async () =>
    {
        await _socket.ConnectAsync(_session);
        var channel = await _socket.JoinChatAsync(Clan!.Id);
        return await _socket.WriteChatMessageAsync(channel.Id, ServerJson.Write(new ChatContent(type, message, "", "")));
    });
}

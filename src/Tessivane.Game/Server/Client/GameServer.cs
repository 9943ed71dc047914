/*
 * Holds the state of one player's connection: a client made on first use, the session of the last
 * good sign-in, a socket and the last listed notifications. Init makes the socket, and
 * Authenticate fills Session, which server calls made through Call require. Call passes the client
 * and session to a lambda and tracks the task it returns. StatusOf and Succeeds wrap such work
 * where the caller wants a status or a flag, so a ServerException is logged there and goes no
 * further.
 */
using System.Globalization;
using Tessivane.Controllers;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Game.App;
using Tessivane.Game.Events.GameEvents;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Game.Social.Friends;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Records;

namespace Tessivane.Models;

/// <summary>
/// The game's one wrapper around the server's client. An operation that gives a status or a flag never throws; the others
/// throw a <see cref="ServerException"/> unless they say otherwise.
/// </summary>
public sealed class GameServer(GameServerController controller) : IDisposable
{
    public const int RpcTimeoutSeconds = 15;

    /// <summary>
    /// Filled by the first read of Client and then reused. When that read throws for want of a
    /// network, the field stays null and the next read tries again.
    /// </summary>
    private ServerClient? _client;

    public GameEventHandler GameEventHandler { get; } = new(controller);
    public ClanHandler ClanHandler { get; } = new(controller);
    public FriendsHandler FriendsHandler { get; } = new(controller);

    public IReadOnlyList<string> AvatarList => Settings.AvatarList;
    public string BestClansLeaderboardName => Settings.BestClansLeaderboardName;
    public string WeeklyClansLeaderboardName => Settings.WeeklyClansLeaderboardName;

    /// <exception cref="ServerException">This run has no network.</exception>
    public ServerClient Client => _client ??= CreateClient();

    /// <summary>That of the last sign-in that succeeded.</summary>
    public ServerSession? Session { get; set; }

    /// <summary>Its events are raised on pool threads. Whoever needs it connects it.</summary>
    public RealtimeSocket? Socket { get; private set; }

    /// <summary>
    /// Replaced whole by each successful listing, and pruned in place by each successful deletion.
    /// </summary>
    public List<ServerNotification> Notifications { get; set; } = [];

    private static GameServerSettings Settings => GameServerSettings.Current;

    /// <summary>A client of its own for whoever needs a second connection.</summary>
    public static ServerClient CreateClient() => LaunchOptions.Current.Server is { } access
        ? new(new(access.Address) { ServerKey = Settings.ServerKey, Handler = access.Handler, Timeout = access.Timeout })
        : throw new ServerException("There is no network.");

    /// <summary>
    /// Can run again on a later boot: the old socket is disposed first, and the handlers below are
    /// attached to the new one. Without a server it returns before it reads Client, which would
    /// throw.
    /// </summary>
    public void Init()
    {
        Log.Info("GameServer.Init");
        if (LaunchOptions.Current.Server is null)
            return;
        // The socket raises its events on pool threads, so each handler only queues its work here,
        // and chat messages reach the clan code through the dispatcher.
        var main = Host.Current.Dispatcher;
        Socket?.Dispose();
        Socket = Client.CreateSocket();
        Socket.Connected += () => main.Enqueue(() => Log.Warning("Socket connected."));
        Socket.Closed += () => main.Enqueue(() => Log.Warning("Socket closed."));
        Socket.ReceivedError += error => main.Enqueue(() => Log.Error(error.Message));
        Socket.ReceivedChannelMessage += message => main.Enqueue(() => OnChatMessageReceived(message));
    }

    public ServerSession RequireSession() => Session ?? throw new ServerException("Nobody is signed in.");

    /// <summary>
    /// Throws until Init has made a socket, and again after Dispose has cleared it.
    /// </summary>
    public RealtimeSocket RequireSocket() => Socket ?? throw new ServerException("There is no socket.");

    /// <summary>Shows the player as online, and gives up after 30 s.</summary>
    public async Task ConnectSocketAsync() => await RequireSocket().ConnectAsync(RequireSession()).Tracked();

    /// <summary>By e-mail when one is given, else as the test account when that is given, else by device, which always creates.</summary>
    public async Task<int> Authenticate(string? email, string? password, bool create, string? customEmail = null)
    {
        if (!string.IsNullOrEmpty(email))
        {
            // The server's own status is returned here, unlike in the branches below, so a caller
            // can tell a 401 from a 404. A lost device id is passed as null and does not stop an
            // e-mail sign-in.
            return await StatusOf(
                () => SignIn(
                    Client.AuthenticateEmailAsync(email, password ?? "", create, DeviceId.Value), "Auth With Email Completed", Log.Info),
                EmailFailure);
        }

        if (string.IsNullOrEmpty(customEmail) && DeviceId.IsLost)
        {
            // A new id would be a new account, and this device's account would be left behind.
            Log.Warning("Authenticate - the device id is lost, so there is no device account to sign in to");
            return ServerStatus.LocalFailure;
        }

        // Both sign-ins are started inside the lambda, so that a ServerException from reading
        // Client becomes a status as well.
        var status = string.IsNullOrEmpty(customEmail)
            ? await StatusOf(
                () => SignIn(Client.AuthenticateDeviceAsync(DeviceId.Value!), "Auth With Device Completed", Log.Info),
                error => $"Authenticate failure - {error}")
            : await StatusOf(
                () => SignIn(
                    Client.AuthenticateEmailAsync(customEmail, Settings.TestAccountPassword, create: true),
                    "Auth With Custom Email Completed",
                    Log.Warning),
                error => $"Authenticate custom email failure - {error}");
        // Every failure of these two sign-ins becomes LocalFailure: a 409 from the server, for
        // example, is logged as it came but not returned as 409.
        return status == ServerStatus.Ok ? status : ServerStatus.LocalFailure;
    }

    /// <summary>401 when the address has an account and 404 when it has none.</summary>
    public Task<int> CheckEmail(string email) =>
        StatusOf(() => Client.AuthenticateEmailAsync(email, Settings.ProbePassword).Tracked(), EmailFailure);

    /// <summary>409 when the address is in use, or this account already has one.</summary>
    public Task<int> LinkEmailAuth(string email, string password) => StatusOf(
        () => Call((client, session) => client.LinkEmailAsync(session, email, password)), error => $"Link email auth failed - {error}");

    /// <param name="avatarName">The avatar's index as decimal text.</param>
    public Task<int> UpdateDisplayName(string displayName, string avatarName) => StatusOf(
        async () =>
        {
            await Call((client, session) => client.UpdateAccountAsync(session, displayName, avatarName));
            Log.Info("Updated user's display name to " + displayName);
        },
        error => $"Error updating display name - {error}");

    public Task<ServerUser> GetUserAsync() => Call((client, session) => client.GetAccountAsync(session));

    public Task<ServerUser?> FindUserAsync(string username) => Call((client, session) => client.GetUserByNameAsync(session, username));

    public Task<ServerUser?> GetUserByIdAsync(string userId) => Call((client, session) => client.GetUserByIdAsync(session, userId));

    /// <summary>
    /// An unknown user gives the empty text, but a failed call still throws.
    /// </summary>
    public async Task<string> GetUserDisplayNameAsync(string userId) => (await GetUserByIdAsync(userId))?.ShownName ?? "";

    /// <summary>The place in <see cref="AvatarList"/> that an account's avatar field names; the first when it names none.</summary>
    public int GetAvatarIndex(string? avatarUrl) =>
        int.TryParse(avatarUrl, CultureInfo.InvariantCulture, out var index) && index >= 0 && index < AvatarList.Count ? index : 0;

    /// <summary>
    /// With three avatars "2" gives the third, while "3", "-1", "abc" and null all give the first.
    /// The list must hold at least one entry, or the indexing throws.
    /// </summary>
    public string GetAvatarByUrl(string? avatarUrl) => AvatarList[GetAvatarIndex(avatarUrl)];

    public Task SaveObject(string collection, string key, string value, int permissionRead) =>
        Call((client, session) => client.WriteObjectAsync(session, collection, key, value, permissionRead));

    public async Task<string?> GetObject(string collection, string key) =>
        (await Call((client, session) => client.ReadObjectAsync(session, collection, key)))?.Value;

    /// <summary>
    /// A missing object is an error here, with the status NotFound, whereas GetObject gives null
    /// for one.
    /// </summary>
    public async Task<string> GetSystemObject(string collection, string key) =>
        (await Call((client, session) => client.ReadSystemObjectAsync(session, collection, key)))?.Value
        ?? throw new ServerException(ServerStatus.NotFound, $"The server has no {collection}/{key}.");

    public async Task<List<string>> ListSystemObjects(string collection, int count) =>
        [.. (await Call((client, session) => client.ListObjectsAsync(session, collection, count))).Items.Select(item => item.Value)];

    public Task<bool> DeleteObjects(string collection, string key) =>
        Succeeds(nameof(DeleteObjects), () => Call((client, session) => client.DeleteObjectsAsync(session, [new(collection, key)])));

    public Task<bool> DeleteAllObjects(IEnumerable<StorageKey> objects) =>
        Succeeds(nameof(DeleteAllObjects), () => Call((client, session) => client.DeleteObjectsAsync(session, objects)));

    /// <summary>On a failure gives none and leaves <see cref="Notifications"/> as it was.</summary>
    public async Task<List<ServerNotification>> GetNotificationsAsync() =>
        await Succeeds(nameof(GetNotificationsAsync), ListNotifications) ? Notifications : [];

    public Task<bool> DeleteNotificationAsync(string notifId) =>
        Succeeds(nameof(DeleteNotificationAsync), () => DeleteNotifications([notifId]));

    /// <summary>
    /// Lists afresh first, so that notifications which arrived since the last listing go too. If
    /// the deletion then fails, the result is false and Notifications keeps the fresh list.
    /// </summary>
    public Task<bool> DeleteAllNotificationsAsync() => Succeeds(nameof(DeleteAllNotificationsAsync), async () =>
    {
        await ListNotifications();
        await DeleteNotifications([.. Notifications.Select(notification => notification.Id)]);
    });

    public async Task<string> CallRPC(string rpcName, string payload, int timeoutSeconds = RpcTimeoutSeconds)
    {
        Log.Info($"Calling RPC: {rpcName} with timeout {timeoutSeconds}s");
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            // Awaited here and not handed back as a bare task, so that the catch sees a
            // cancellation and the token source lives until the reply.
            return await Call((client, session) => client.RpcAsync(session, rpcName, payload, timeout.Token));
        }
        catch (OperationCanceledException error)
        {
            // Callers such as StatusOf catch ServerException alone, so a cancellation has to be
            // turned into one.
            throw new ServerException($"{rpcName} did not answer in time.", error);
        }
    }

    /// <summary>
    /// Init calls this from the dispatcher's queue. With no subscriber the message is only logged.
    /// </summary>
    public void OnChatMessageReceived(ChatMessage message)
    {
        Log.Warning($"GameServer.OnChatMessageReceived - sender: {message.SenderId}, code: {message.Code}, content: {message.Content}");
        ClanHandler.OnChatMessageReceived?.Invoke(message);
    }

    /// <summary>Any call of the client, under the current session.</summary>
    public async Task<T> Call<T>(Func<ServerClient, ServerSession, Task<T>> call) => await call(Client, RequireSession()).Tracked();

    /// <summary>
    /// The arguments are evaluated before the lambda runs, Client first: without a network that is
    /// the error thrown, even when nobody is signed in.
    /// </summary>
    public async Task Call(Func<ServerClient, ServerSession, Task> call) => await call(Client, RequireSession()).Tracked();

    public void Dispose()
    {
        // The socket came from the client, so it goes first. Clearing it makes RequireSocket throw
        // from now on.
        Socket?.Dispose();
        Socket = null;
        _client?.Dispose();
    }

    private static string EmailFailure(ServerException error) => $"Authenticate failure - Message: {error.Message} - {error}";

    private static async Task<bool> Succeeds(string name, Func<Task> operation) =>
        await StatusOf(operation, error => $"{name} - {error}") == ServerStatus.Ok;

    /// <summary>
    /// The operation is started inside the try, so a ServerException thrown before its first await
    /// is caught too. Other exception types pass through to the caller.
    /// </summary>
    private static async Task<int> StatusOf(Func<Task> operation, Func<ServerException, string> logLine)
    {
        try
        {
            await operation();
            return ServerStatus.Ok;
        }
        catch (ServerException error)
        {
            Log.Error(logLine(error));
            return error.Status;
        }
    }

    private async Task SignIn(Task<ServerSession> signIn, string logLine, Action<string> log)
    {
        // Assigned only after the reply, so a failed sign-in leaves the earlier session in use.
        Session = await signIn.Tracked();
        log(logLine);
    }

    private async Task ListNotifications() => Notifications = [.. await Call((client, session) => client.ListNotificationsAsync(session))];

    private async Task DeleteNotifications(List<string> ids)
    {
        await Call((client, session) => client.DeleteNotificationsAsync(session, ids));
        // Runs only once the server has accepted the deletion, so a failure leaves the list whole.
        // It changes the same list that GetNotificationsAsync handed out, so a caller still
        // holding that one sees the entries vanish.
        Notifications.RemoveAll(notification => ids.Contains(notification.Id));
    }
}

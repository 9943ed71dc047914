/*
 * Binds the server's whole HTTP surface, called once through Map before requests are served. Plain
 * GETs and the websocket go straight onto the app, while protocol calls go through CallRouter,
 * which checks the caller, reads the JSON body and writes the reply. The small Map methods only
 * pair a call with a handler; Query and Command pass the session's user id as the first argument,
 * SignIn the caller's address. Handlers are resolved here, not for each request, so one instance
 * serves all requests to its route.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Tessivane.Backend.Accounts;
using Tessivane.Backend.Clan;
using Tessivane.Backend.Content;
using Tessivane.Backend.Mailbox;
using Tessivane.Backend.Realtime;
using Tessivane.Backend.Storage;
using Tessivane.Protocol.Wire;

namespace Tessivane.Backend.Requests;

/// <summary>Everything that the server answers.</summary>
internal sealed class Endpoints(WebApplication app)
{
    private readonly CallRouter calls = new(app, app.Services.GetRequiredService<ServerSettings>());

    public void Map()
    {
        app.MapGet("/", context => context.Response.WriteAsync("Qandalor"));
        app.MapGet(Routes.Manifest, Get<ContentServer>().SendManifestAsync);
        app.MapGet(Routes.File, Get<ContentServer>().SendFileAsync);
        var silent = Get<SilentSockets>();
        // Only websockets are accepted, with no fallback to other transports. The watcher is added
        // before the hub, so it wraps the hub's whole run on each connection. MapHub would attach
        // the hub metadata itself; mapping the connection by hand means adding it here.
        app.MapConnections(Routes.Socket, new HttpConnectionDispatcherOptions { Transports = HttpTransportType.WebSockets }, hub => hub
                .Use(next => connection => silent.WatchAsync(connection, next))
                .UseHub<GameHub>())
            .WithMetadata(new HubMetadata(typeof(GameHub)));
        calls.Query(AccountCalls.Rpc, Get<Procedures>().CallAsync);
        MapAccounts(Get<SignIn>(), Get<EmailLogins>(), Get<Profiles>());
        MapMailbox(Get<Friends>(), Get<Notifications>());
        MapStorage(Get<PlayerStorage>());
        MapClans(Get<Clans>(), Get<ClanDirectory>(), Get<Membership>());
    }

    private void MapAccounts(SignIn signIn, EmailLogins emails, Profiles profiles)
    {
        // The route fixes the login kind, so a client cannot choose it in the body. The lambda
        // also turns the arguments round, since CallRouter gives the address first.
        calls.SignIn(AccountCalls.SignInDevice, (place, login) => signIn.WithIdAsync(LoginKind.Device, login, place));
        calls.SignIn(AccountCalls.SignInCustom, (place, login) => signIn.WithIdAsync(LoginKind.Custom, login, place));
        calls.SignIn(AccountCalls.SignInEmail, emails.SignInAsync);
        calls.Command(AccountCalls.LinkEmail, emails.LinkAsync);
        // The request is ignored, but CallRouter still deserializes it first, so an empty or
        // malformed body gets 400 before the handler runs.
        calls.Query(AccountCalls.Read, (userId, _) => profiles.ReadAsync(userId));
        calls.Command(AccountCalls.Update, profiles.UpdateAsync);
        calls.Query(AccountCalls.FindUser, (_, query) => profiles.FindAsync(query));
    }

    private void MapMailbox(Friends friends, Notifications notifications)
    {
        calls.Query(AccountCalls.ListFriends, (userId, _) => friends.ListAsync(userId));
        calls.Command(AccountCalls.AddFriend, friends.AddAsync);
        calls.Query(AccountCalls.ListNotifications, notifications.ListAsync);
        calls.Command(AccountCalls.DeleteNotifications, notifications.DeleteAsync);
    }

    private void MapStorage(PlayerStorage storage)
    {
        calls.Command(StorageCalls.Write, storage.WriteAsync);
        calls.Query(StorageCalls.Read, storage.ReadAsync);
        calls.Query(StorageCalls.List, storage.ListAsync);
        calls.Command(StorageCalls.Delete, storage.DeleteAsync);
    }

    private void MapClans(Clans clans, ClanDirectory directory, Membership membership)
    {
        var leaderboards = Get<Leaderboards>();
        calls.Query(GroupCalls.Create, clans.CreateAsync);
        calls.Command(GroupCalls.Update, clans.UpdateAsync);
        calls.Command(GroupCalls.Delete, clans.DeleteAsync);
        calls.Command(GroupCalls.Join, membership.JoinAsync);
        calls.Command(GroupCalls.Leave, membership.LeaveAsync);
        calls.Command(GroupCalls.Kick, membership.KickAsync);
        calls.Command(GroupCalls.Promote, membership.PromoteAsync);
        calls.Command(GroupCalls.AddMembers, membership.AddAsync);
        // Dropping the user id does not open the call to everyone: Query has already refused a
        // caller without a session with 401.
        calls.Query(GroupCalls.List, (_, search) => directory.SearchAsync(search));
        calls.Query(GroupCalls.ListMine, (userId, _) => directory.ClansOfAsync(userId));
        calls.Query(GroupCalls.ListMembers, (_, clanId) => directory.MembersAsync(clanId));
        calls.Query(GroupCalls.ListMessages, Get<Chat>().HistoryAsync);
        calls.Query(GroupCalls.ListLeaderboard, (_, ranking) => leaderboards.ListAsync(ranking));
    }

    /// <summary>
    /// Resolves from the root provider and throws when the service is not registered, so a missing
    /// registration stops the mapping rather than a later request.
    /// </summary>
    private T Get<T>() where T : notnull => app.Services.GetRequiredService<T>();
}

/*
 * Sets up what hosts of the game server share: Kestrel, SignalR and the classes that hold the
 * game's rules. CreateBuilder takes an opened ServerCore and registers its parts; the host then
 * adds its own logging and limits, builds the app, and calls UseGate before it maps routes. The
 * core stays the caller's to dispose, since a container does not dispose instances handed to it
 * ready made.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Tessivane.Backend.Accounts;
using Tessivane.Backend.Clan;
using Tessivane.Backend.Content;
using Tessivane.Backend.Data;
using Tessivane.Backend.Gifts;
using Tessivane.Backend.Mailbox;
using Tessivane.Backend.Mailing;
using Tessivane.Backend.Realtime;
using Tessivane.Backend.Requests;
using Tessivane.Backend.Storage;
using Tessivane.Protocol;
using Tessivane.Protocol.Content;

namespace Tessivane.Backend.Hosting;

/// <summary>The web application, as far as the program and the embedded server have it in common.</summary>
internal static class ServerApp
{
    // A stored value at its longest, with every character escaped.
    private const int MaxRequestBytes = ServerLimits.StorageValue * 6 + 4096;

    /// <summary>
    /// One instance of each serves the whole process, so a field in one is shared by requests that
    /// run at the same time. A new class whose constructor takes only registered types needs just
    /// an entry here.
    /// </summary>
    private static readonly Type[] Services =
    [
        typeof(Gate), typeof(Procedures), typeof(ContentServer), typeof(Broadcaster), typeof(PlayerStorage),
        typeof(Tokens), typeof(Throttles), typeof(SignIn), typeof(EmailCodes), typeof(EmailLogins), typeof(Profiles),
        typeof(GiftCodes), typeof(Friends), typeof(Notifications),
        typeof(Clans), typeof(ClanDirectory), typeof(Membership), typeof(Chat), typeof(LivesHelp), typeof(Leaderboards),
        typeof(ClanLimits), typeof(Origin), typeof(StorageBound), typeof(SocketLimits), typeof(Presence), typeof(SilentSockets),
    ];

    /// <summary>A builder with no configuration source, logger or file watcher: a host adds those that it wants.</summary>
    public static WebApplicationBuilder CreateBuilder(ServerCore core)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = core.Folders.Data });
        builder.WebHost.UseKestrelCore();
        // On shutdown, running requests and hosted services get three seconds to finish before the
        // host stops waiting.
        builder.Services
            .Configure<KestrelServerOptions>(kestrel => kestrel.Limits.MaxRequestBodySize = MaxRequestBytes)
            .Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(3))
            .AddRoutingCore();
        AddRealtime(builder.Services);
        AddRules(builder.Services, core);
        return builder;
    }

    /// <summary>Puts the gate before every route, and has the database tell the log of its outages.</summary>
    public static void UseGate(this WebApplication app)
    {
        app.Services.GetRequiredService<Database>().Outage.ReportTo(app.Services.GetRequiredService<ILogger<Database>>());
        // Middleware runs in the order it is added, so whatever a host adds before this call sees
        // requests that the gate has not passed yet.
        app.Use(app.Services.GetRequiredService<Gate>().PassAsync);
    }

    private static void AddRealtime(IServiceCollection services)
    {
        services.AddSignalR().AddJsonProtocol(json => json.PayloadSerializerOptions = Require.JsonOptions);
        // The hosted service is looked up rather than registered by type, so that the instance
        // started is the one that other classes are given.
        services.AddSingleton<Backplane>().AddHostedService(provider => provider.GetRequiredService<Backplane>());
    }

    private static void AddRules(IServiceCollection services, ServerCore core)
    {
        services.AddSingleton(core.Folders).AddSingleton(core.Settings).AddSingleton(core.Clock);
        services.AddSingleton(core.Database).AddSingleton(core.State);
        // Load runs now and not on first use, so content that fails to load stops the start.
        services.AddSingleton(WordFilter.Load(core.Folders.Content)).AddSingleton(RemoteGroups.Load(core.Folders.Content));
        services.AddSingleton(GameLevels.Load(core.Folders.Content));
        // Without SMTP settings, mails are written to the outbox folder instead of being sent.
        services.AddSingleton<IMailer>(core.Settings.Smtp is { } smtp ? new SmtpMailer(smtp) : new OutboxMailer(core.Folders, core.Clock));
        foreach (var service in Services)
            services.AddSingleton(service);
        services.AddHttpContextAccessor().AddHostedService<Sweeper>().AddHostedService(provider => provider.GetRequiredService<Presence>());
    }
}

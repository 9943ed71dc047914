/*
 * Runs the game server as a process until it is told to stop. RunAsync prepares the database,
 * completes the shared builder, then adds the middleware in the order that requests meet it:
 * forwarded addresses, the gate, the rate limiter, the endpoints. ConnectionLimits is shared by
 * the listeners and the connection middleware, and the RequestLimiter by HTTP and the hubs, so
 * each pair counts against the same bounds.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Tessivane.Backend.Realtime;
using Tessivane.Backend.Requests;

namespace Tessivane.Backend.Hosting;

/// <summary>The server as a program of its own: it logs, may speak TLS, and limits the rate of requests.</summary>
internal static class StandaloneServer
{
    public static async Task RunAsync(ServerCore core, IConfiguration configuration, string[] urls)
    {
        await core.PrepareToServeAsync();
        var builder = ServerApp.CreateBuilder(core);
        // UseKestrelCore leaves HTTPS configuration out; without this call the Kestrel section
        // could not set up TLS endpoints.
        builder.WebHost.UseKestrelHttpsConfiguration().UseUrls(urls);
        builder.Services.AddSingleton<ConnectionLimits>().AddSingleton<IConnectionListenerFactory>(services => new GatedListeners(
            ActivatorUtilities.CreateInstance<SocketTransportFactory>(services), services.GetRequiredService<ConnectionLimits>()));
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            var limits = core.Settings.Limits;
            kestrel.Limits.KeepAliveTimeout = kestrel.Limits.RequestHeadersTimeout = limits.RequestStartTimeout;
            var connections = kestrel.ApplicationServices.GetRequiredService<ConnectionLimits>();
            // Set before the section is read, so that endpoints from it pass through the
            // connection limits too.
            kestrel.ConfigureEndpointDefaults(listen => listen.Use(next => connection => connections.ServeAsync(connection, next)));
            kestrel.Configure(configuration.GetSection("Kestrel"));
        });
        builder.Logging.AddSimpleConsole(console =>
        {
            console.SingleLine = console.UseUtcTimestamp = true;
            console.TimestampFormat = "yyyy-MM-dd HH:mm:ss ";
        });
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        // Declared before the app, so disposed after it, once requests have ended. At 60 requests
        // a minute, a caller's 61st in one window gets status 429.
        await using var limiter = new RequestLimiter(
            core.Settings.RequestsPerMinute, core.Settings.RateLimitCallers, core.Settings.RateLimitAddressesPerNetwork, TimeProvider.System);
        builder.Services.Configure<HubOptions>(hub => hub.AddFilter(new SocketRateLimit(limiter)));
        builder.Services.AddRateLimiter(requests =>
        {
            requests.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            requests.GlobalLimiter = limiter;
        });

        await using var app = builder.Build();
        // Comes first, so that the gate and the limiter see the client's address and not the
        // proxy's.
        app.UseForwardedHeaders(ForwardingOf(core.Settings));
        app.UseGate();
        app.UseRateLimiter();
        new Endpoints(app).Map();
        await app.RunAsync();
    }

    private static ForwardedHeadersOptions ForwardingOf(ServerSettings settings)
    {
        var forwarding = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
        // These join the loopback addresses known by default; from any other peer the header is
        // ignored. An entry that is no IP address throws here, before the server listens.
        foreach (var proxy in settings.TrustedProxies)
            forwarding.KnownProxies.Add(IPAddress.Parse(proxy));
        return forwarding;
    }
}

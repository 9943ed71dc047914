using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Tessivane.Backend.Data;
using Tessivane.Backend.Operations;
using Tessivane.Backend.Requests;

namespace Tessivane.Backend.Hosting;

/// <summary>The whole server inside another program, on loopback only. Starting and stopping it may be waited for on any thread.</summary>
public sealed class EmbeddedServer : IAsyncDisposable, IDisposable
{
    private readonly ServerCore core;
    private readonly WebApplication app;
    private readonly Lazy<Task> stopping;

    private EmbeddedServer(ServerCore core, WebApplication app)
    {
        (this.core, this.app) = (core, app);
        Url = new Uri(app.Urls.Single());
        stopping = new Lazy<Task>(() => Task.Run(StopAsync));
    }

    public Uri Url { get; }
    public string OutboxFolder => core.Folders.Outbox;
    public ServerOperator Operator => core.Operator;

    public static Task<EmbeddedServer> StartAsync(EmbeddedServerOptions options) => Task.Run(async () =>
    {
        var folders = new ServerFolders(Path.GetFullPath(options.DataFolder), Path.GetFullPath(options.ContentFolder));
        var core = await OpenAsync(folders, options);
        WebApplication? app = null;
        try
        {
            await core.PrepareToServeAsync();
            app = Build(core, options);
            await app.StartAsync();
            return new EmbeddedServer(core, app);
        }
        catch
        {
            await (app?.DisposeAsync() ?? ValueTask.CompletedTask);
            core.Dispose();
            throw;
        }
    });

    public ValueTask DisposeAsync() => new(stopping.Value);

    public void Dispose() => stopping.Value.GetAwaiter().GetResult();

    /// <summary>
    /// A SQLite file that is damaged, as by a fault of the disk, or what stands in the way of it or of its folder, is set aside and
    /// a fresh one starts, so that the game inside which the server runs is not offline for good: its players' games fill their
    /// cloud copies again. What was set aside is kept.
    /// </summary>
    private static async Task<ServerCore> OpenAsync(ServerFolders folders, EmbeddedServerOptions options)
    {
        if (string.IsNullOrEmpty(options.Settings.Postgres))
        {
            if (Database.SetAsideFileAt(folders.Data) is { } file)
                options.OnError?.Invoke($"A file stood in the place of the server's folder; it was set aside as {file}.");
            foreach (var aside in Database.SetAsideObstacles(folders.Data))
                options.OnError?.Invoke($"The server could not open its database as it stood; it was set aside as {aside}.");
        }

        try
        {
            return await ServerCore.OpenAsync(folders, options.Settings, options.Time);
        }
        catch (Exception error) when (Database.IsDamaged(error) && string.IsNullOrEmpty(options.Settings.Postgres))
        {
            var aside = Database.SetAside(folders.Data);
            options.OnError?.Invoke($"The server's database is damaged ({error.Message}); it was set aside as {aside}, and a fresh one starts.");
            return await ServerCore.OpenAsync(folders, options.Settings, options.Time);
        }
    }

    private static WebApplication Build(ServerCore core, EmbeddedServerOptions options)
    {
        var builder = ServerApp.CreateBuilder(core);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, options.Port));
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        if (options.OnError is { } onError)
            builder.Logging.AddProvider(new ErrorForwarder(onError));

        var app = builder.Build();
        app.UseGate();
        new Endpoints(app).Map();
        return app;
    }

    private async Task StopAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        core.Dispose();
    }

    /// <summary>Leaves Ctrl+C and the termination signal to the program that hosts the server.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancel) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancel) => Task.CompletedTask;
    }
}

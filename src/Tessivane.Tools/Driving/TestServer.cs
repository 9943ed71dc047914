using Tessivane.Backend;
using Tessivane.Backend.Hosting;
using Tessivane.Backend.Operations;
using Tessivane.Engine.Content;
using Tessivane.Engine.Headless;
using Tessivane.Game.Server.Client;


namespace Tessivane.Tools.Driving;

/// <summary>The real server on a temporary folder, for any number of drivers. It can be stopped, restarted and made to fail.</summary>
public sealed class TestServer : IDisposable
{
    private readonly EmbeddedServerOptions _options;
    private readonly Line _line;
    private volatile EmbeddedServer? _running;

    // Each waiting driver blocks a pool thread, and the pool would add threads for the server only one by one.
    static TestServer() => ThreadPool.SetMinThreads(Environment.ProcessorCount * 6, Environment.ProcessorCount);

    /// <param name="time">The server's clock; by default one that stands where a new driver's starts.</param>
    /// <param name="settings">By default none but that its drivers, all on one address, are held to no limit on volume.</param>
    public TestServer(TimeProvider? time = null, ServerSettings? settings = null, string? contentFolder = null)
    {
        var folder = Directory.CreateTempSubdirectory("tessivane-server-").FullName;
        _options = new(folder, contentFolder ?? ContentFolder.Locate())
        {
            Time = time ?? new VirtualTime(),
            Settings = settings ?? new ServerSettings { Limits = VolumeLimits.None },
            OnError = error => { lock (Errors) Errors.Add(error); },
        };
        _line = new Line(this);
        Start();
    }

    /// <summary>Sees each request's path, query and body, on any thread. A reply stands in for the server's; null lets it pass.</summary>
    public Func<string, CancellationToken, Task<HttpResponseMessage?>>? Intercept { get; set; }

    /// <summary>The scheme that drivers put on it are given. The line carries either as plain http, as a front server would.</summary>
    public string Scheme { get; set; } = "http";

    /// <summary>Its calls time out in real time, so they are given longer than a busy machine needs.</summary>
    public ServerAccess Access => new(new UriBuilder(BackgroundServer.Url) { Scheme = Scheme, Port = -1 }.Uri)
    {
        Handler = _line,
        Timeout = TimeSpan.FromMinutes(1),
    };

    /// <summary>The newest mail.</summary>
    public string LastMail => File.ReadAllText(Directory.GetFiles(Running.OutboxFolder, "*.txt").Max(StringComparer.Ordinal)!);

    private EmbeddedServer Running => _running ?? throw new HttpRequestException("The server is stopped.");

    public void Start() => _running ??= EmbeddedServer.StartAsync(_options).GetAwaiter().GetResult();

    public void Stop() => Interlocked.Exchange(ref _running, null)?.Dispose();

    /// <summary>Stops, does this to the data folder, by its path, as damage to the disk, and starts again.</summary>
    public void Restart(Action<string> meanwhile)
    {
        Stop();
        meanwhile(_options.DataFolder);
        Start();
    }

    /// <summary>Every error that the server has reported, as the game's log would hold them.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Fails, as a dropped connection does, every request whose path, query or body holds all these texts.</summary>
    public void Drop(params string[] texts) => Intercept = (request, _) =>
        texts.All(request.Contains) ? throw new HttpRequestException("Dropped.") : Task.FromResult<HttpResponseMessage?>(null);

    /// <summary>Runs an operator's command to its end.</summary>
    public void Operate(Func<ServerOperator, Task> command) => Task.Run(() => command(Running.Operator)).GetAwaiter().GetResult();

    public T Operate<T>(Func<ServerOperator, Task<T>> command) => Task.Run(() => command(Running.Operator)).GetAwaiter().GetResult();

    public void Dispose()
    {
        _line.Dispose();
        Stop();
        Directory.Delete(_options.DataFolder, recursive: true);
    }

    private sealed class Line(TestServer server) : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            if (server.Intercept is { } intercept)
            {
                var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
                if (await intercept($"{request.RequestUri!.PathAndQuery} {body}", cancel).ConfigureAwait(false) is { } reply)
                    return reply;
            }

            request.RequestUri = new UriBuilder(request.RequestUri!) { Scheme = "http", Port = server.Running.Url.Port }.Uri;
            return await base.SendAsync(request, cancel).ConfigureAwait(false);
        }
    }
}

namespace Tessivane.Backend.Hosting;

/// <summary>
/// An embedded server that starts in the background, as the handler of a client that need not wait for it: each request
/// waits for the start, and goes to whichever port the server got. If it cannot start, each request fails.
/// </summary>
public sealed class BackgroundServer(EmbeddedServerOptions options) : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    /// <summary>The address to give the client.</summary>
    public static Uri Url { get; } = new("http://127.0.0.1/");

    public Task<EmbeddedServer> Started { get; } = StartAsync(options);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var server = await Started.WaitAsync(cancel).ConfigureAwait(false);
        request.RequestUri = new UriBuilder(request.RequestUri!) { Port = server.Url.Port }.Uri;
        return await base.SendAsync(request, cancel).ConfigureAwait(false);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        Task.WaitAny(Started);
        if (Started.IsCompletedSuccessfully)
            Started.Result.Dispose();
    }

    private static async Task<EmbeddedServer> StartAsync(EmbeddedServerOptions options)
    {
        try
        {
            return await EmbeddedServer.StartAsync(options).ConfigureAwait(false);
        }
        catch (Exception error)
        {
            options.OnError?.Invoke($"The server cannot start: {error.Message}");
            throw;
        }
    }
}

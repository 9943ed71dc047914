/*
 * Carries the calls of ServerClient, the downloads of ContentCache and the opening of
 * RealtimeSocket's line over one shared HttpClient. PostAsync sends a JSON request and reads the
 * whole reply under one deadline, while GetAsync streams the body to its caller. Both go through
 * SendAsync, which turns an error status into an exception, and through WithinAsync, which sets
 * the deadline and translates other failures. WithinAsync is also used directly by callers that
 * need a limit around their own steps.
 */
using System.Net.Http.Headers;
using System.Net.WebSockets;
using System.Text.Json;
using Tessivane.Protocol.Wire;

namespace Tessivane.Protocol.Client;

/// <summary>HTTP to the server, with every failure turned into a <see cref="ServerException"/>.</summary>
internal sealed class Transport(ServerClientOptions options) : IDisposable
{
    // Calls are not redirected, so that a token or a password goes to the configured server only.
    private readonly HttpClient http = new(
        options.Handler ?? new SocketsHttpHandler { UseProxy = !options.Url.IsLoopback, AllowAutoRedirect = false },
        disposeHandler: options.Handler is null)
    {
        // Limits come from WithinAsync, since each exchange brings its own; HttpClient's default
        // would cut off any longer one.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly Uri root = new(options.Url.AbsoluteUri.TrimEnd('/') + "/");

    public ServerClientOptions Options => options;

    public Uri UrlOf(string path) => new(root, path);

    public Task<TReply> PostAsync<TRequest, TReply>(
        Call<TRequest, TReply> call, TRequest request, string? token, CancellationToken cancel) =>
        WithinAsync(options.Timeout, async deadline =>
        {
            using var message = new HttpRequestMessage(HttpMethod.Post, UrlOf(call.Path));
            message.Content = new ByteArrayContent(JsonSerializer.SerializeToUtf8Bytes(request, ServerJson.Options));
            message.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            // Sign-in calls have no token yet and identify themselves by the server key instead.
            if (token is null)
                message.Headers.Add(Routes.ServerKeyHeader, options.ServerKey);
            else
                message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            using var response = await SendAsync(message, deadline).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(deadline).ConfigureAwait(false);
            // A JSON null comes through as null, which calls with a nullable reply rely on;
            // malformed JSON throws and leaves WithinAsync as a ServerException of status 500.
            return JsonSerializer.Deserialize<TReply>(body, ServerJson.Options)!;
        }, cancel);

    /// <summary>Gets a path and hands the body to <paramref name="read"/> while it is still arriving.</summary>
    public async Task<T> GetAsync<T>(string path, Func<Stream, Task<T>> read, CancellationToken cancel)
    {
        using var message = new HttpRequestMessage(HttpMethod.Get, UrlOf(path));
        // This deadline ends once the headers are in. The body is read under the caller's
        // cancellation only, so a reader that may stall sets its own limit, as ContentCache does
        // for each read.
        using var response = await WithinAsync(options.Timeout, deadline => SendAsync(message, deadline), cancel).ConfigureAwait(false);
        return await read(await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false)).ConfigureAwait(false);
    }

    public async ValueTask<WebSocket> OpenSocketAsync(Uri url, string token, CancellationToken cancel)
    {
        // Without the collected details HttpStatusCode stays 0 and the filter below never matches.
        var socket = new ClientWebSocket { Options = { CollectHttpResponseDetails = true } };
        socket.Options.SetRequestHeader("Authorization", "Bearer " + token);
        try
        {
            await socket.ConnectAsync(url, http, cancel).ConfigureAwait(false);
            return socket;
        }
        catch (WebSocketException) when ((int)socket.HttpStatusCode >= 400)
        {
            throw new ServerException((int)socket.HttpStatusCode, "The server refused the socket.");
        }
    }

    /// <summary>Runs one exchange against a deadline. Only the caller's own cancellation comes out as a cancellation.</summary>
    public async Task<T> WithinAsync<T>(TimeSpan limit, Func<CancellationToken, Task<T>> exchange, CancellationToken cancel)
    {
        using var timer = new CancellationTokenSource(limit, options.Time);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(timer.Token, cancel);
        try
        {
            // A ServerException passes unchanged, so a 401 keeps the status on which ServerSession
            // renews its token, and nested calls do not wrap it twice.
            return await exchange(either.Token).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is not ServerException)
        {
            // Checked before the timer, so the caller's cancellation wins when both have fired.
            cancel.ThrowIfCancellationRequested();
            throw new ServerException(timer.IsCancellationRequested ? "The server did not answer in time." : failure.Message, failure);
        }
    }

    public void Dispose() => http.Dispose();

    private async Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancel)
    {
        // Returns at the headers, leaving the body unread; on success the caller owns the response
        // and must dispose it.
        var response = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        if (response.IsSuccessStatusCode)
            return response;
        using (response)
        {
            var reason = await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
            throw new ServerException((int)response.StatusCode, $"{(int)response.StatusCode}: {reason}");
        }
    }
}

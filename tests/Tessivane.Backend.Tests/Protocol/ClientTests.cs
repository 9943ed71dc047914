/*
 * Checks how ServerClient, the players' sockets and ContentCache fail and wait when the server or
 * the calling thread gives them nothing. The first test goes from a handler that never answers to
 * a disposed server, expecting LocalFailure from both. The second starts its calls under a dead
 * synchronization context and awaits them outside it.
 */
using Tessivane.Backend.Hosting;
using Tessivane.Backend.Tests.Support;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Content;

namespace Tessivane.Backend.Tests.Protocol;

public sealed class ClientTests : ServerTest
{
    [Fact]
    public async Task NoAnswerAndNoServerAreLocalFailuresWhileCancellingIsTheCallers()
    {
        // The task never completes and ignores its token, so only the client's own 20 ms timeout
        // can end a call.
        var silence = Own(new Interceptor((_, _) => new TaskCompletionSource<HttpResponseMessage>().Task));
        using var impatient = new ServerClient(new(Server.Url) { Handler = silence, Timeout = TimeSpan.FromMilliseconds(20) });
        await AssertRefused(ServerException.LocalFailure, impatient.ProbeAsync(), impatient.AuthenticateDeviceAsync("device-1"));
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => ClientOf(Server, silence).ProbeAsync(new CancellationToken(true)));

        var player = await NewPlayerAsync();
        await Client.ProbeAsync();
        await Server.DisposeAsync();
        await AssertRefused(ServerException.LocalFailure, Client.ProbeAsync(), Client.GetAccountAsync(player), player.ConnectAsync());
        Assert.False(player.Socket.IsConnecting || player.Socket.IsConnected);
    }

    [Fact]
    public async Task NothingWaitsForTheCallersThread()
    {
        var player = await NewPlayerAsync();
        Clock.Now += TimeSpan.FromDays(1);
        var original = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(new NeverRuns());
        var starting = EmbeddedServer.StartAsync(new(Path.Combine(Sandbox.Root, "second"), Sandbox.Content));
        Task[] calls =
        [
            starting, Client.ProbeAsync(), Client.GetAccountAsync(player), player.ConnectAsync(),
            new ContentCache(Path.Combine(Sandbox.Root, "cache")).DownloadAsync(Client, "Late"),
        ];
        // Restored before the first await below, whose own continuation would otherwise be posted
        // to NeverRuns and lost.
        SynchronizationContext.SetSynchronizationContext(original);

        await Task.WhenAll(calls).WaitAsync(TimeSpan.FromSeconds(30));
        Own(await starting);
    }

    private sealed class NeverRuns : SynchronizationContext
    {
        /// <summary>
        /// Dropping the callback leaves any await that captured this context unfinished, which the
        /// 30 s wait turns into a failure.
        /// </summary>
        public override void Post(SendOrPostCallback callback, object? state)
        {
        }
    }
}

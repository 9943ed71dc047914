using Tessivane.Backend.Tests.Support;
using Tessivane.Protocol.Client;

namespace Tessivane.Backend.Tests.Realtime;

public sealed class PresenceTests : ServerTest
{
    [Fact]
    public async Task AMarkThatNoServerRenewsExpiresWhileALiveSocketStaysOnline()
    {
        PresenceLifetime = TimeSpan.FromSeconds(3);
        var (live, lost) = (await NewPlayerAsync(), await NewPlayerAsync());
        async Task<bool> OnlineAsync(Player player) => (await Client.GetUserByNameAsync(live, player.Username))!.Online;

        // As a server that was killed leaves it: the account marked with a socket that no running server holds.
        await RestartAsync(() => Sandbox.ExecuteSql(
            $"UPDATE users SET socket_id = 'killed', seen_at = {Clock.Now.ToUnixTimeSeconds()} WHERE id = '{lost.Id}'"));
        await live.ConnectAsync();
        Assert.True(await OnlineAsync(lost));

        Clock.Now += TimeSpan.FromSeconds(4);
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        while (await OnlineAsync(lost))
            await Task.Delay(100, patience.Token);
        Assert.True(await OnlineAsync(live));

        // As a mark that ran out while the database could not be reached: its socket is still open, so it comes back.
        Sandbox.ExecuteSql($"UPDATE users SET socket_id = NULL WHERE id = '{live.Id}'");
        while (!await OnlineAsync(live))
            await Task.Delay(100, patience.Token);

        await live.Socket.CloseAsync();
        while (await OnlineAsync(live))
            await Task.Delay(100, patience.Token);
    }
}

/*
 * Mounts a small disk as the data folder, fills it and checks that writes get 503 while reads go
 * on, then makes room and checks that writing works again without a restart.
 */
using Tessivane.Backend.Tests.Support;
using Tessivane.Protocol.Client;

namespace Tessivane.Backend.Tests.Hosting;

public sealed class FullDiskTests : ServerTest
{
    [SmallDiskFact]
    public async Task AFullDiskRefusesWritesWithOneLineAndTheyWorkAgainOnceThereIsRoom()
    {
        SmallDisk? disk = null;
        await RestartAsync(whileStopped: () => disk = SmallDisk.Mount(Sandbox.Data, megabytes: 8));
        try
        {
            var player = await NewPlayerAsync();
            await Client.WriteObjectAsync(player, "Game", "Wallet", "before");
            await player.ConnectAsync();
            disk!.Fill();
            player.Socket.Dispose();
            await WaitForErrorAsync();

            // Each value is some 100,000 characters long, too big for small leftovers of space,
            // and ends in a different digit.
            var big = new string('x', 100_000);
            var statuses = new List<int>();
            for (var i = 0; i < 10; i++)
                statuses.Add(await StatusOf(Client.WriteObjectAsync(player, "Game", "Wallet", big + i)));
            Assert.Equal(Enumerable.Repeat(503, 10), statuses);
            Assert.Equal("before", (await Client.ReadObjectAsync(player, "Game", "Wallet"))!.Value);
            var logged = Assert.Single(TakeErrors());
            Assert.DoesNotContain('\n', logged);

            disk.Empty();
            await Client.WriteObjectAsync(player, "Game", "Wallet", "after");
            Assert.Equal("after", (await Client.ReadObjectAsync(player, "Game", "Wallet"))!.Value);
        }
        finally
        {
            // The server goes first, since its database lies on the disk disposed next; this holds
            // after a failed assertion too.
            await Server.DisposeAsync();
            disk?.Dispose();
        }
    }
}

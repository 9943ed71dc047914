using Tessivane.Backend.Tests.Support;
using Tessivane.Protocol.Client;

namespace Tessivane.Backend.Tests.Hosting;

public sealed class OutageTests : ServerTest
{
    [PostgresFact]
    public async Task ADatabaseOutageIsTwoLinesInTheLogAndEndsByItself()
    {
        var (forwarder, postgres) = Forwarder.ForPostgres(Sandbox.Postgres!);
        using var _ = forwarder;
        var client = ClientOf(await StartServerAsync(postgres: postgres));
        var player = await NewPlayerAsync(client);

        forwarder.Cut();
        await AssertRefused(503, [.. Enumerable.Range(0, 20).Select(_ => client.GetAccountAsync(player))]);
        forwarder.Restore();
        await client.GetAccountAsync(player);

        var logged = TakeErrors();
        Assert.Equal(2, logged.Count);
        Assert.StartsWith("The database cannot be reached (", logged[0]);
        Assert.Matches(@"^The database answers again after [0-9]+ s; 20 calls failed while it could not be reached$", logged[1]);
    }
}

/*
 * Puts a forwarder between the server and PostgreSQL, cuts it for about a second and checks that
 * calls get 503, that service resumes without a restart, and that the log holds one line for the
 * start and one for the end.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tessivane.Backend.Tests.Support;
using Tessivane.Protocol.Client;

namespace Tessivane.Backend.Tests.Hosting;

public sealed class OutageTests : ServerTest
{
    [PostgresFact]
    public async Task ADatabaseOutageIsTwoLinesInTheLogAndEndsByItself()
    {
        // Renewed every half second, so that the server's own work meets the outage too.
        PresenceLifetime = TimeSpan.FromSeconds(1.5);
        var (forwarder, postgres) = Forwarder.ForPostgres(Sandbox.Postgres!);
        using var _ = forwarder;
        var client = ClientOf(await StartServerAsync(postgres: postgres));
        var player = await NewPlayerAsync(client);

        forwarder.Cut();
        await AssertRefused(503, [.. Enumerable.Range(0, 20).Select(_ => client.GetAccountAsync(player))]);
        await Task.Delay(TimeSpan.FromSeconds(1));
        forwarder.Restore();
        await client.GetAccountAsync(player);

        var logged = TakeErrors();
        Assert.Equal(2, logged.Count);
        Assert.StartsWith("The database cannot be reached (", logged[0]);
        var end = Regex.Match(logged[1], "^The database answers again after [0-9]+ s; ([0-9]+) calls failed while it could not be reached$");
        Assert.True(end.Success, logged[1]);
        // The 20 refused calls count, and so must at least one renewal by the server itself, which
        // falls due during the second's wait: 20 + 1 = 21.
        Assert.InRange(int.Parse(end.Groups[1].Value, CultureInfo.InvariantCulture), 21, int.MaxValue);
    }
}

using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Tessivane.Backend.Accounts;
using Tessivane.Backend.Data;
using Tessivane.Backend.Mailbox;

namespace Tessivane.Backend.Hosting;

/// <summary>
/// Every minute, forgets the counts of limits whose time is over and the friend requests that waited too long, so that their
/// tables hold only what still counts.
/// </summary>
internal sealed class Sweeper(Database database, Throttles throttles, Clock clock, ServerSettings settings, ILogger<Sweeper> log)
    : BackgroundService
{
    private static readonly TimeSpan Period = TimeSpan.FromMinutes(1);

    protected override async Task ExecuteAsync(CancellationToken stopping)
    {
        using var timer = new PeriodicTimer(Period);
        while (await timer.WaitForNextTickAsync(stopping))
        {
            try
            {
                while (await throttles.SweepAsync(database) > 0 && !stopping.IsCancellationRequested)
                {
                }

                await Friends.SweepAsync(database, clock, settings.Limits, stopping);
            }
            catch (Exception failure) when (failure is not OperationCanceledException)
            {
                // An outage of the database is logged by the database, once.
                if (failure is not DatabaseDownException)
                    log.LogWarning(failure, "Old counts could not be forgotten; they will be next time");
            }
        }
    }
}

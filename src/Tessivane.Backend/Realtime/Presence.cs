using System.Collections.Concurrent;
using Dapper;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Tessivane.Backend.Data;

namespace Tessivane.Backend.Realtime;

/// <summary>
/// Whether an account is online: the socket that said so is marked on the account, and this server renews the marks of its own
/// sockets several times a lifetime. A mark that nobody renews, as after its server was killed, expires, and any server clears
/// it, so that works with several servers on one database and with none left that knew the socket.
/// </summary>
internal sealed class Presence(Database database, Clock clock, ServerSettings settings, ILogger<Presence> log) : BackgroundService
{
    private const int Batch = 500;

    // This server's sockets that are marked, by socket id, each with its account.
    private readonly ConcurrentDictionary<string, string> marked = new(StringComparer.Ordinal);

    private TimeSpan Lifetime => settings.PresenceLifetime;

    public Task GoOnlineAsync(string userId, string socketId)
    {
        marked[socketId] = userId;
        return database.WriteAsync(db => db.ExecuteAsync(
            "UPDATE users SET socket_id = @socketId, seen_at = @Seconds WHERE id = @userId", new { userId, socketId, clock.Seconds }));
    }

    /// <summary>Does nothing when a newer socket has taken over, as after a reconnect that beat the old line's time-out.</summary>
    public Task GoOfflineAsync(string userId, string socketId)
    {
        marked.TryRemove(socketId, out _);
        return database.WriteAsync(db => db.ExecuteAsync(
            "UPDATE users SET socket_id = NULL WHERE id = @userId AND socket_id = @socketId", new { userId, socketId }));
    }

    /// <summary>
    /// Renews this server's marks, and puts back those that ran out while they could not be renewed, as in an outage of the
    /// database, though not over a newer socket's. Then clears every mark that has not been renewed within its lifetime.
    /// </summary>
    public async Task RenewAsync()
    {
        // One now for both, so that a mark renewed here is never older than the bound of the clearing.
        var now = clock.Seconds;
        foreach (var batch in marked.ToArray().Chunk(Batch))
        {
            // One pair of parameters to a socket, which both databases take alike, and name alike in the list.
            var values = new DynamicParameters(new { now });
            var pairs = batch.Select((mark, i) =>
            {
                values.Add($"u{i}", mark.Value);
                values.Add($"s{i}", mark.Key);
                return $"(@u{i}, @s{i})";
            });
            var sql = $"""
                UPDATE users SET socket_id = mine.column2, seen_at = @now FROM (VALUES {string.Join(", ", pairs)}) AS mine
                WHERE users.id = mine.column1 AND (users.socket_id = mine.column2 OR users.socket_id IS NULL)
                """;
            await database.WriteAsync(db => db.ExecuteAsync(sql, values));
        }

        await database.WriteAsync(db => db.ExecuteAsync(
            "UPDATE users SET socket_id = NULL WHERE socket_id IS NOT NULL AND seen_at < @since",
            new { since = now - (long)Lifetime.TotalSeconds }));
    }

    protected override async Task ExecuteAsync(CancellationToken stopping)
    {
        using var timer = new PeriodicTimer(Lifetime / 3);
        do
        {
            try
            {
                await RenewAsync();
            }
            catch (Exception failure) when (failure is not OperationCanceledException)
            {
                // An outage of the database is logged by the database, once.
                if (failure is not DatabaseDownException)
                    log.LogWarning(failure, "Who is online could not be renewed; it will be next time");
            }
        }
        while (await timer.WaitForNextTickAsync(stopping));
    }
}

using System.Diagnostics;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Npgsql;

namespace Tessivane.Backend.Data;

/// <summary>
/// Tells the log when the database stops answering and when it answers again, with how many calls failed meanwhile, rather than
/// a line and a stack trace for each of them.
/// </summary>
internal sealed class Outage
{
    private readonly Lock gate = new();
    private ILogger? log;
    private long? since;
    private int failed;

    // Read at every call, so that a call while all is well takes no lock.
    private volatile bool down;

    public void ReportTo(ILogger logger) => log = logger;

    /// <summary>
    /// Whether the failure means that PostgreSQL cannot be reached or has gone away: no connection, a broken one, or the server
    /// shutting down or not yet taking connections. A refusal by the database, such as a broken constraint, is not one.
    /// </summary>
    public static bool Means(Exception failure) => failure switch
    {
        PostgresException postgres => postgres.SqlState.StartsWith("08", StringComparison.Ordinal)
            || postgres.SqlState is PostgresErrorCodes.AdminShutdown or PostgresErrorCodes.CrashShutdown or PostgresErrorCodes.CannotConnectNow,
        NpgsqlException => true,
        SocketException or IOException => true,
        _ => false,
    };

    public DatabaseDownException Failed(Exception failure)
    {
        lock (gate)
        {
            failed++;
            if (!down)
            {
                (down, since) = (true, Stopwatch.GetTimestamp());
                log?.LogError("The database cannot be reached ({Reason}); calls that need it fail with 503 until it answers again", failure.Message);
            }
        }

        return new DatabaseDownException(failure);
    }

    public void Answered()
    {
        if (!down)
            return;
        lock (gate)
        {
            if (!down)
                return;
            log?.LogError(
                "The database answers again after {Seconds:0} s; {Failed} calls failed while it could not be reached",
                Stopwatch.GetElapsedTime(since!.Value).TotalSeconds, failed);
            (down, since, failed) = (false, null, 0);
        }
    }
}

using System.Diagnostics;
using Microsoft.Extensions.Logging;

namespace Tessivane.Backend.Data;

/// <summary>
/// Tells the log when a service that the server leans on stops answering and when it answers again, with how many calls failed
/// meanwhile, rather than a line and a stack trace for each of them.
/// </summary>
/// <param name="what">The service, as the log names it.</param>
/// <param name="consequence">What players meet while it is away.</param>
/// <param name="lost">What the count at the end counts.</param>
internal sealed class Outage(string what, string consequence, string lost)
{
    private readonly Lock gate = new();
    private ILogger? log;
    private long since;
    private int failed;

    // Read at every call, so that a call while all is well takes no lock.
    private volatile bool down;

    public bool IsDown => down;

    public void ReportTo(ILogger logger) => log = logger;

    public void Failed(Exception failure)
    {
        lock (gate)
        {
            failed++;
            if (down)
                return;
            (down, since) = (true, Stopwatch.GetTimestamp());
            log?.LogError("{What} cannot be reached ({Reason}); {Consequence}", what, failure.Message, consequence);
        }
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
                "{What} answers again after {Seconds:0} s; {Failed} {Lost}", what, Stopwatch.GetElapsedTime(since).TotalSeconds, failed, lost);
            (down, failed) = (false, 0);
        }
    }
}

/*
 * Checks how log lines written on pool threads reach a headless host. Such a line waits until its
 * host steps or restarts. The tests therefore let their tasks end through Finish, which leaves the
 * hosts alone, and then read what arrived from Logged or Errors.
 */
using Tessivane.Engine.Headless;
using Tessivane.Engine.Logging;

namespace Tessivane.Engine.Tests.Logging;

public class LogTests
{
    [Fact]
    public void Lines_from_a_pool_thread_reach_the_host_s_log_in_order_on_the_host_s_thread_at_its_next_step()
    {
        using var game = new HeadlessHost();
        var heard = new List<(LogEntry Entry, int Thread)>();
        game.Logged += entry => heard.Add((entry, Environment.CurrentManagedThreadId));

        Finish(Task.Run(() =>
        {
            Log.Info("painted");
            Log.Warning("painted late");
            Log.Exception(new InvalidOperationException("no room"));
        }));
        Assert.Empty(heard);
        game.Step();

        Assert.Equal(
            [(LogLevel.Info, "painted"), (LogLevel.Warning, "painted late"), (LogLevel.Exception, "InvalidOperationException: no room")],
            heard.Select(line => (line.Entry.Level, line.Entry.Message)));
        Assert.All(heard, line => Assert.Equal(Environment.CurrentManagedThreadId, line.Thread));
        // Of the three lines the exception alone counts as an error; the warning does not.
        Assert.Single(game.Errors);
    }

    [Fact]
    public void A_line_goes_to_the_host_that_started_the_work_and_is_not_lost_when_that_host_ends_first()
    {
        using var first = new HeadlessHost();
        var fromFirst = Task.Run(async () =>
        {
            // The delay gives the second host time to start before this line is written, so the
            // line has to follow the host under which its task began.
            await Task.Delay(1);
            Log.Error("the first's");
        });
        using var second = new HeadlessHost();
        var fromSecond = Task.Run(() => Log.Error("the second's"));
        Finish(Task.WhenAll(fromFirst, fromSecond));

        // The first host is restarted without a step, so the line has to survive the end of that
        // run.
        first.Restart();
        second.Step();

        Assert.Equal(["the first's"], first.Errors.Select(error => error.Message));
        Assert.Equal(["the second's"], second.Errors.Select(error => error.Message));
    }

    /// <summary>Waits without stepping either host, whose step would write what is waiting.</summary>
    private static void Finish(Task work) => Assert.True(SpinWait.SpinUntil(() => work.IsCompleted, TimeSpan.FromSeconds(30)));
}

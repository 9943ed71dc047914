using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tessivane.Engine.Logging;

/// <summary>
/// Where a launch's time goes before its first frame. Quiet unless the environment sets <c>QANDALOR_TRACE_LAUNCH=1</c>; then
/// each mark is a line on the error stream with the time since the process started, the processor time that the process has
/// taken so far on all its threads and, where the system tells it, on the thread that marks, then the thread, and the pool's
/// threads and the work queued for them. On a busy machine the clock's figures swing with the load; the thread's own processor
/// time between two of its marks, and the order of the marks, are much the same from one run to the next.
/// </summary>
public static partial class LaunchTrace
{
    private const int ThreadClock = 3;

    // Before the start time, which is read only when tracing.
    public static bool Enabled { get; } = Environment.GetEnvironmentVariable("QANDALOR_TRACE_LAUNCH") == "1";

    private static readonly DateTime ProcessStart = Enabled ? Process.GetCurrentProcess().StartTime.ToUniversalTime() : default;

    public static void Mark(string what)
    {
        if (!Enabled)
            return;
        var since = DateTime.UtcNow - ProcessStart;
        var processor = Process.GetCurrentProcess().TotalProcessorTime;
        Console.Error.WriteLine(FormattableString.Invariant(
            $"launch {since.TotalMilliseconds,6:F0} ms  processor {processor.TotalMilliseconds,6:F0} ms, this thread {ThreadProcessor(),5:F0} ms  thread {Environment.CurrentManagedThreadId,3}  pool {ThreadPool.ThreadCount,2}, {ThreadPool.PendingWorkItemCount,3} queued  {what}"));
    }

    /// <summary>Marks when a task ends, from whichever thread ends it.</summary>
    public static Task Ends(this Task work, string what)
    {
        if (Enabled)
            work.ContinueWith(_ => Mark(what), TaskContinuationOptions.ExecuteSynchronously);
        return work;
    }

    private static double ThreadProcessor()
    {
        if (!OperatingSystem.IsLinux())
            return double.NaN;
        try
        {
            return ClockGetTime(ThreadClock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : double.NaN;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return double.NaN;
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out Time time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Time
    {
        public long Seconds;
        public long Nanoseconds;
    }
}

using Tessivane.Engine.Hosting;

namespace Tessivane.Engine.Logging;

public static class Log
{
    /// <summary>
    /// The log of the host whose thread started the work that is running, on whichever thread it has come to: it flows with the
    /// work as <c>await</c> and <see cref="Task.Run(Action)"/> carry it.
    /// </summary>
    private static readonly AsyncLocal<Logger?> Flowing = new();

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    /// <summary>A failure that the player must know of, as an exception is, but whose message says all: one line, without a stack.</summary>
    public static void Fault(string message) => Write(new LogEntry(LogLevel.Exception, message));

    public static void Exception(Exception error) =>
        Write(new LogEntry(LogLevel.Exception, $"{error.GetType().Name}: {error.Message}", error.StackTrace ?? ""));

    /// <summary>Runs a callback so that its failure is logged and the frame goes on.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    /// <summary>Makes the host's log the one that work started from now on this thread writes to, wherever it runs.</summary>
    internal static void FlowTo(Logger logger) => Flowing.Value = logger;

    /// <summary>
    /// A line on the host's thread is written at once; one on another thread reaches the same log in the host's next step. Work
    /// that no host started, or that outlives its host, has only the error stream, for its errors.
    /// </summary>
    private static void Write(LogEntry entry)
    {
        if (Host.IsMainThread)
            Host.Current.Logger.Write(entry);
        else if (Flowing.Value?.Post(entry) is not true && entry.Level >= LogLevel.Error)
            Console.Error.WriteLine(entry);
    }
}

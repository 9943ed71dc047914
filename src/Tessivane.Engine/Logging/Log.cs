using Tessivane.Engine.Hosting;

namespace Tessivane.Engine.Logging;

public static class Log
{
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

    private static void Write(LogEntry entry)
    {
        if (Host.IsMainThread)
            Host.Current.Logger.Write(entry);
        else if (entry.Level >= LogLevel.Error)
            Console.Error.WriteLine(entry);
    }
}

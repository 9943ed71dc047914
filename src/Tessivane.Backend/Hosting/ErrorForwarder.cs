/*
 * Serves as both provider and logger, one instance for every category, and passes each entry of
 * level Error or above to the callback as text.
 */
using Microsoft.Extensions.Logging;

namespace Tessivane.Backend.Hosting;

/// <summary>Hands the server's errors to the log of the program that hosts it.</summary>
internal sealed class ErrorForwarder(Action<string> onError) : ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string category) => this;

    public bool IsEnabled(LogLevel level) => level >= LogLevel.Error;

    public void Log<TState>(LogLevel level, EventId id, TState state, Exception? failure, Func<TState, Exception?, string> format)
    {
        // Tested here too, since Log can be called without asking IsEnabled first. Without an
        // exception, TrimEnd drops the space left over.
        if (IsEnabled(level))
            onError($"{format(state, failure)} {failure}".TrimEnd());
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public void Dispose()
    {
    }
}

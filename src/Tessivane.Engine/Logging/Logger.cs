using System.Collections.Concurrent;

namespace Tessivane.Engine.Logging;

/// <summary>One host's log stream.</summary>
public sealed class Logger
{
    private readonly ConcurrentQueue<LogEntry> _fromOtherThreads = new();
    private bool _closed;

    /// <summary>Lines that pass <see cref="Enabled"/> and <see cref="MinimumLevel"/>.</summary>
    public event Action<LogEntry>? Written;

    /// <summary>Every line, whatever the game has switched off. Tests listen here.</summary>
    public event Action<LogEntry>? Offered;

    public bool Enabled { get; set; } = true;

    public LogLevel MinimumLevel { get; set; }

    internal void Write(LogEntry entry)
    {
        Offered?.Invoke(entry);
        if (Enabled && entry.Level >= MinimumLevel)
            Written?.Invoke(entry);
    }

    /// <summary>
    /// Takes a line written on another thread, such as the background painter's or a server call's, for the host's thread to
    /// write in its next step. May be called from any thread.
    /// </summary>
    /// <returns>False once the host has ended, when no step will come to write it.</returns>
    internal bool Post(LogEntry entry)
    {
        lock (_fromOtherThreads)
        {
            if (_closed)
                return false;
            _fromOtherThreads.Enqueue(entry);
            return true;
        }
    }

    /// <summary>Writes the lines posted from other threads, in the order they came. On the host's thread.</summary>
    internal void WritePosted()
    {
        while (_fromOtherThreads.TryDequeue(out var entry))
            Write(entry);
    }

    /// <summary>Writes what was posted, and takes no more: the host has ended.</summary>
    internal void Close()
    {
        lock (_fromOtherThreads)
            _closed = true;
        WritePosted();
    }
}

namespace Tessivane.Engine.Logging;

/// <summary>One host's log stream.</summary>
public sealed class Logger
{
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
}

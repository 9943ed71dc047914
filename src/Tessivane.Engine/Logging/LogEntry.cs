namespace Tessivane.Engine;

public sealed record LogEntry(LogLevel Level, string Message, string StackTrace = "")
{
    public override string ToString() => $"[{Level}] {Message}\n{StackTrace}".TrimEnd();
}

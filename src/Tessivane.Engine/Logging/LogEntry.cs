/*
 * Carries one log line, printing its stack trace beneath the message only when there is one.
 */
namespace Tessivane.Engine.Logging;

public sealed record LogEntry(LogLevel Level, string Message, string StackTrace = "")
{
    public override string ToString() => $"[{Level}] {Message}\n{StackTrace}".TrimEnd();
}

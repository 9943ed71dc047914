/*
 * Ranks log lines by rising severity, since Logger and Log compare levels with >=.
 */
namespace Tessivane.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

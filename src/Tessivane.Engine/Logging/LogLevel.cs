namespace Tessivane.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

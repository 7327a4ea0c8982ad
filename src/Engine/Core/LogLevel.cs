namespace Vellmark.Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

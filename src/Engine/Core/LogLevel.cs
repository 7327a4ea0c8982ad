namespace Vellmark.Engine.Core;

public enum LogLevel
{
    /// <summary>Detail for a developer; not written to standard error at the default level.</summary>
    Debug,
    Info,
    Warning,
    Error,
}

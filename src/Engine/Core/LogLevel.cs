namespace Vellmark.Engine.Core;

public enum LogLevel
{
    /// <summary>Per-event traces (every SDK answer, every file looked up): written only when asked for.</summary>
    Debug,
    Info,
    /// <summary>Start-up and shut-down milestones, shown on the console with the warnings and errors.</summary>
    Notice,
    Warning,
    Error,
}

namespace Vellmark.Engine.Core;

/// <summary>One formatted log line with the thread that wrote it, so tests can listen to their own thread only.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, int ThreadId);

using Vellmark.Engine.Core;

namespace Vellmark.Engine.Tests.Json;

/// <summary>Collects the log lines written on the test's own thread while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly List<LogEntry> _entries = new();

    public LogCapture() => Log.Written += OnWritten;

    public IReadOnlyList<LogEntry> Entries => _entries;

    public int Count(LogLevel level) => _entries.Count(e => e.Level == level);

    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(LogEntry entry)
    {
        if (entry.ThreadId == _thread) _entries.Add(entry);
    }
}

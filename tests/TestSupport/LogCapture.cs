/*
 * Subscribes to the static Log.Written event when built and unsubscribes on dispose, so a capture
 * left undisposed stays reachable from the event and goes on collecting.
 */
using Vellmark.Engine.Core;

namespace Vellmark.TestSupport;

/// <summary>Collects the log lines written on the creating thread while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly List<LogEntry> _entries = [];

    public LogCapture()
    {
        Log.Written += OnWritten;
    }

    public IReadOnlyList<LogEntry> Entries => _entries;

    public bool Has(LogLevel level, string fragment) => _entries.Exists(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public int Count(LogLevel level) => _entries.Count(e => e.Level == level);

    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(LogEntry e)
    {
        // The event is shared by the whole process, so lines from tests on other threads arrive
        // here too and are dropped.
        if (e.ThreadId != _thread) return;
        lock (_entries) _entries.Add(e);
    }
}

using Vellmark.Engine.Core;

namespace Vellmark.TestSupport;

/// <summary>Sends the log to a file at a level while it lives, as the app does; dispose stops that.</summary>
public sealed class LogFileScope : IDisposable
{
    private readonly LogLevel _previous = Log.FileLevel;

    public LogFileScope(string path, LogLevel level = LogLevel.Info)
    {
        Log.FileLevel = level;
        Log.SetFile(path);
    }

    public void Dispose()
    {
        Log.SetFile(null);
        Log.FileLevel = _previous;
    }
}

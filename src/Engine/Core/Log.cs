using System.Globalization;

namespace Vellmark.Engine.Core;

/// <summary>
/// The engine log: information, warning and error lines with format arguments, formatted in the
/// invariant culture, written to standard error and to an optional log file, and raised to listeners.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Lowest level written to standard error (tests raise it to keep their output quiet).</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static void Debug(string format, params object?[] args) => Write(LogLevel.Debug, format, args);

    public static void Info(string format, params object?[] args) => Write(LogLevel.Info, format, args);

    public static void Warning(string format, params object?[] args) => Write(LogLevel.Warning, format, args);

    public static void Error(string format, params object?[] args) => Write(LogLevel.Error, format, args);

    /// <summary>Sends the log to a file as well (appending); null stops that.</summary>
    public static void SetFile(string? path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            if (path == null) return;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"[warning] log file {path} cannot be opened: {e.Message}");
            }
        }
    }

    public static void Write(LogLevel level, string format, params object?[] args)
    {
        string message = args.Length == 0 ? format : SafeFormat(format, args);
        var entry = new LogEntry(level, message, Environment.CurrentManagedThreadId);
        string line = $"[{Tag(level)}] {message}";
        lock (Gate)
        {
            if (level >= ConsoleLevel) Console.Error.WriteLine(line);
            _file?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}"));
        }
        Written?.Invoke(entry);
    }

    private static string SafeFormat(string format, object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            // A message that is not a valid format string is still worth seeing.
            return format + " " + string.Join(", ", args);
        }
    }

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}

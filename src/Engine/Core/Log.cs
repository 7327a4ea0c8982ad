using System.Globalization;
using System.Text;

namespace Vellmark.Engine.Core;

/// <summary>
/// The engine log: lines with format arguments, formatted in the invariant culture, written to standard
/// error from <see cref="ConsoleLevel"/> up, to an optional capped log file from <see cref="FileLevel"/>
/// up, and raised to listeners. Logging never throws: any text is written (unpaired surrogates become
/// U+FFFD), debug lines are cut to <see cref="DebugLineLength"/> characters and every line to
/// <see cref="LineLength"/>, and a log file that fails is dropped with one warning on standard error.
/// </summary>
public static class Log
{
    /// <summary>The log file's cap; past it the file moves aside to "NAME.1" and starts again.</summary>
    public const long DefaultMaxFileBytes = 4 * 1024 * 1024;

    public const int DebugLineLength = 300;

    public const int LineLength = 4000;

    private static readonly object Gate = new();
    private static LogFile? _file;

    /// <summary>Raised for every line written anywhere, on the thread that logged it.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Lowest level written to standard error: the milestones, warnings and errors unless asked for more.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Notice;

    /// <summary>Lowest level written to the log file.</summary>
    public static LogLevel FileLevel { get; set; } = LogLevel.Info;

    public static void Debug(string format, params object?[] args) => Write(LogLevel.Debug, format, args);

    public static void Info(string format, params object?[] args) => Write(LogLevel.Info, format, args);

    public static void Notice(string format, params object?[] args) => Write(LogLevel.Notice, format, args);

    public static void Warning(string format, params object?[] args) => Write(LogLevel.Warning, format, args);

    public static void Error(string format, params object?[] args) => Write(LogLevel.Error, format, args);

    /// <summary>Sends the log to a file as well (appending, capped at <paramref name="maxBytes"/>); null stops that.</summary>
    public static void SetFile(string? path, long maxBytes = DefaultMaxFileBytes)
    {
        string? failure = null;
        lock (Gate)
        {
            _file?.Dispose();
            _file = path == null ? null : LogFile.Open(path, Math.Max(1, maxBytes), out failure);
        }
        if (failure != null) Warning("Log file {0} cannot be opened ({1}); the log goes to standard error only", path, failure);
    }

    public static void Write(LogLevel level, string format, params object?[] args)
    {
        bool toFile = level >= FileLevel && _file != null, toConsole = level >= ConsoleLevel, heard = Written != null;
        if (!toFile && !toConsole && !heard) return;
        string message = Clean(Format(format, args), level == LogLevel.Debug ? DebugLineLength : LineLength);
        string? failed = null, failedPath = null;
        lock (Gate)
        {
            if (toConsole) WriteConsole($"[{Tag(level)}] {message}");
            if (toFile && _file != null)
            {
                failed = _file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{Tag(level)}] {message}"));
                if (failed != null)
                {
                    failedPath = _file.Path;
                    _file = null;
                }
            }
        }
        if (failed != null) WriteConsole($"[warning] Log file {failedPath} cannot be written ({Clean(failed, LineLength)}); the log goes to standard error only");
        Written?.Invoke(new LogEntry(level, message, Environment.CurrentManagedThreadId));
    }

    private static string Format(string format, object?[] args)
    {
        if (args.Length == 0) return format ?? "";
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (Exception)
        {
            // A message that is not a valid format string, or an argument that cannot say what it is, is still worth seeing.
            var text = new StringBuilder(format);
            foreach (object? arg in args) text.Append(' ').Append(SafeText(arg));
            return text.ToString();
        }
    }

    private static string SafeText(object? arg)
    {
        try
        {
            return arg?.ToString() ?? "null";
        }
        catch (Exception e)
        {
            return "<" + e.GetType().Name + ">";
        }
    }

    /// <summary>The text cut to its length, with unpaired surrogates replaced; the same string when it is fine.</summary>
    private static string Clean(string text, int length)
    {
        bool cut = text.Length > length;
        int end = cut ? length : text.Length;
        // A pair split by the cut loses its first half too.
        if (cut && char.IsHighSurrogate(text[end - 1])) end--;
        int bad = -1;
        for (int i = 0; i < end; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < end && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) { bad = i; break; }
        }
        if (bad < 0 && !cut) return text;
        var clean = new StringBuilder(end + 24);
        for (int i = 0; i < end; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < end && char.IsLowSurrogate(text[i + 1]))
            {
                clean.Append(c).Append(text[++i]);
            }
            else clean.Append(char.IsSurrogate(c) ? '\uFFFD' : c);
        }
        if (cut) clean.Append(CultureInfo.InvariantCulture, $"… ({text.Length} chars)");
        return clean.ToString();
    }

    private static void WriteConsole(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // Standard error closed: there is nowhere left to say it.
        }
    }

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info or LogLevel.Notice => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}

using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Vellmark.Engine.Desktop.Tests;

/// <summary>
/// The one window of a test process and the one thread that draws in it. raylib has a single window
/// whose GL context belongs to the thread that opened it, and opening and closing it again and again in
/// one process crashes it; so window tests run here one after another, in a window opened once and
/// kept open until the process ends. Test processes sharing a display take it in turn: the first to
/// open a window holds the display until it exits.
/// </summary>
public static class SharedWindow
{
    /// <summary>How long a test process waits for another to give up the display.</summary>
    public static readonly TimeSpan DisplayWait = TimeSpan.FromMinutes(10);

    private static readonly BlockingCollection<Action<Exception?>> Work = [];
    private static readonly Lazy<Thread> Worker = new(Start);
    private static FileStream? _displayLock;

    /// <summary>Runs the body on the window thread and waits for it; its exception is thrown here.</summary>
    public static T Run<T>(Func<T> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (Thread.CurrentThread == Worker.Value) return body();
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        Work.Add(unavailable =>
        {
            try
            {
                if (unavailable != null) throw new InvalidOperationException("The display is held by another test process", unavailable);
                result = body();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
        return result;
    }

    public static void Run(Action body) => Run(() =>
    {
        body();
        return true;
    });

    private static Thread Start()
    {
        DesktopHost.KeepWindowOpen = true;
        var thread = new Thread(Loop) { IsBackground = true, Name = "Window" };
        thread.Start();
        return thread;
    }

    private static void Loop()
    {
        Exception? unavailable = null;
        try
        {
            TakeDisplay();
        }
        catch (IOException e)
        {
            unavailable = e;
        }
        foreach (Action<Exception?> item in Work.GetConsumingEnumerable()) item(unavailable);
    }

    /// <summary>Waits until no other test process on this display holds it, then holds it until this one exits.</summary>
    private static void TakeDisplay()
    {
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") ?? "";
        string name = string.Concat(display.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_'));
        string path = Path.Combine(Path.GetTempPath(), $"vellmark-window-{Environment.UserName}-{name}.lock");
        DateTime giveUp = DateTime.UtcNow + DisplayWait;
        while (true)
        {
            try
            {
                _displayLock = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return;
            }
            catch (IOException) when (DateTime.UtcNow < giveUp)
            {
                Thread.Sleep(100);
            }
        }
    }
}

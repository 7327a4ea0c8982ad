using Raylib_cs;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Desktop;

/// <summary>
/// Opens and closes raylib's one window. A window kept open between runs is reused by the next run,
/// at that run's size: opening and closing raylib's window again and again in one process is what
/// breaks it (its GL entry points outlive the unloaded driver). Its GL context belongs to the thread
/// that opened it, so only that thread may run in it.
/// </summary>
internal static class DesktopWindow
{
    // Frames to wait for the window system to apply a new size.
    private const int ResizeFrames = 120;

    private static int _owner;

    /// <summary>False, with an error log, when the window cannot be opened on the named X display.</summary>
    public static bool Open(DesktopSettings settings, string? displayName)
    {
        int width = Math.Max(1, settings.Width), height = Math.Max(1, settings.Height);
        if (!DisplayCheck.CanConnect(displayName))
        {
            Log.Error(DisplayCheck.UnreachableMessage);
            return false;
        }
        if (Raylib.IsWindowReady()) return Reuse(settings.Title, width, height);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (settings.VSync) flags |= ConfigFlags.VSyncHint;
        if (settings.Multisampling) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, settings.Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window cannot be opened; run with --headless");
            return false;
        }
        _owner = Environment.CurrentManagedThreadId;
        // Escape is the back button, for the game to handle; only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        Log.Notice("Window {0}x{1} open", Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return true;
    }

    /// <summary>Closes the window, unless it is kept for the next run.</summary>
    public static void Close(bool keep)
    {
        if (keep || !Raylib.IsWindowReady()) return;
        Raylib.CloseWindow();
        _owner = 0;
    }

    private static bool Reuse(string title, int width, int height)
    {
        if (_owner != Environment.CurrentManagedThreadId)
        {
            Log.Error("The window is open on another thread; a run in it must use the thread that opened it");
            return false;
        }
        Raylib.SetWindowTitle(title);
        if (Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height)
        {
            Raylib.SetWindowSize(width, height);
            for (int i = 0; i < ResizeFrames && (Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height); i++)
            {
                Raylib.BeginDrawing();
                Raylib.EndDrawing();
            }
        }
        return true;
    }
}

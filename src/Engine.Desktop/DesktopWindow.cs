using Raylib_cs;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Desktop;

/// <summary>Opens and closes raylib's one window.</summary>
internal static class DesktopWindow
{
    /// <summary>False, with an error log, when the window cannot be opened on the named X display.</summary>
    public static bool Open(DesktopSettings settings, string? displayName)
    {
        if (!DisplayCheck.CanConnect(displayName))
        {
            Log.Error(DisplayCheck.UnreachableMessage);
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (settings.VSync) flags |= ConfigFlags.VSyncHint;
        if (settings.Multisampling) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Math.Max(1, settings.Width), Math.Max(1, settings.Height), settings.Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window cannot be opened; run with --headless");
            return false;
        }
        // Escape is the back button, for the game to handle; only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        Log.Info("Window {0}x{1} open", Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return true;
    }

    public static void Close()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}

using System.Runtime.InteropServices;

namespace Vellmark.Engine.Desktop;

/// <summary>
/// Whether a window can be opened. On Linux and the BSDs a display server must be named by DISPLAY
/// (X11) or WAYLAND_DISPLAY, and the window library speaks X11, so the X display must also answer:
/// raylib crashes the process when it cannot reach one. Other systems always have their own.
/// </summary>
public static class DisplayCheck
{
    public const string MissingMessage = "No display: set DISPLAY or WAYLAND_DISPLAY, or run with --headless";

    public const string UnreachableMessage = "The display cannot be opened (an X server, or XWayland, is needed); run with --headless or start one";

    private const int Attempts = 3;
    private static readonly TimeSpan Retry = TimeSpan.FromMilliseconds(250);

    private static readonly object Gate = new();
    private static bool _threadsStarted;
    private static IntPtr _held;
    private static string? _heldName;

    public static bool IsAvailable() => IsAvailable(Environment.GetEnvironmentVariable);

    public static bool IsAvailable(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!NeedsDisplayServer) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }

    public static bool CanConnect() => CanConnect(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>
    /// Opens a connection to the X display of that name (the window's, DISPLAY), trying a few times.
    /// The first connection that works is kept open until the process ends: an X server resets when its
    /// last client leaves and turns new ones away meanwhile, and raylib crashes on such a refusal, so
    /// while this process may open a window the server always has this client.
    /// </summary>
    public static unsafe bool CanConnect(string? displayName)
    {
        if (!NeedsDisplayServer) return true;
        if (string.IsNullOrEmpty(displayName)) return false;
        lock (Gate)
        {
            if (_held != IntPtr.Zero && _heldName == displayName) return true;
            // Xlib stays loaded: the window library uses the same one.
            if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11)
                || !NativeLibrary.TryGetExport(x11, "XInitThreads", out IntPtr initThreads)
                || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out IntPtr open)
                || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out IntPtr close)) return false;
            // The first Xlib call of a process that uses Xlib from more than one thread must be this one.
            if (!_threadsStarted)
            {
                ((delegate* unmanaged<int>)initThreads)();
                _threadsStarted = true;
            }
            IntPtr name = Marshal.StringToCoTaskMemUTF8(displayName);
            try
            {
                IntPtr display = IntPtr.Zero;
                for (int attempt = 1; display == IntPtr.Zero && attempt <= Attempts; attempt++)
                {
                    display = ((delegate* unmanaged<IntPtr, IntPtr>)open)(name);
                    if (display == IntPtr.Zero && attempt < Attempts) Thread.Sleep(Retry);
                }
                if (display == IntPtr.Zero) return false;
                if (_held == IntPtr.Zero)
                {
                    _held = display;
                    _heldName = displayName;
                }
                else
                {
                    ((delegate* unmanaged<IntPtr, int>)close)(display);
                }
                return true;
            }
            finally
            {
                Marshal.FreeCoTaskMem(name);
            }
        }
    }

    private static bool NeedsDisplayServer => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();
}

using System.Runtime.InteropServices;

namespace Vellmark.Engine.Desktop;

/// <summary>
/// Whether a window can be opened. On Linux and the BSDs a display server must be named by DISPLAY
/// (X11) or WAYLAND_DISPLAY, and the window library speaks X11, so the X display must also answer:
/// raylib ends the process when it cannot reach one. Other systems always have their own.
/// </summary>
public static class DisplayCheck
{
    public const string MissingMessage = "No display: set DISPLAY or WAYLAND_DISPLAY, or run with --headless";

    public const string UnreachableMessage = "The display cannot be opened (an X server, or XWayland, is needed); run with --headless or start one";

    public static bool IsAvailable() => IsAvailable(Environment.GetEnvironmentVariable);

    public static bool IsAvailable(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!NeedsDisplayServer) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }

    public static bool CanConnect() => CanConnect(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Opens and closes a connection to the X display of that name (the window's, DISPLAY).</summary>
    public static unsafe bool CanConnect(string? displayName)
    {
        if (!NeedsDisplayServer) return true;
        if (string.IsNullOrEmpty(displayName) || !NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11)) return false;
        IntPtr name = Marshal.StringToCoTaskMemUTF8(displayName);
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out IntPtr open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out IntPtr close)) return false;
            IntPtr display = ((delegate* unmanaged<IntPtr, IntPtr>)open)(name);
            if (display == IntPtr.Zero) return false;
            ((delegate* unmanaged<IntPtr, int>)close)(display);
            return true;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
            NativeLibrary.Free(x11);
        }
    }

    private static bool NeedsDisplayServer => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();
}

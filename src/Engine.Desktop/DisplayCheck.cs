namespace Vellmark.Engine.Desktop;

/// <summary>
/// Whether a window can be opened: on Linux and the BSDs a display server must be named by DISPLAY
/// (X11) or WAYLAND_DISPLAY; other systems always have their own.
/// </summary>
public static class DisplayCheck
{
    public const string MissingMessage = "No display: set DISPLAY or WAYLAND_DISPLAY, or run with --headless";

    public static bool IsAvailable() => IsAvailable(Environment.GetEnvironmentVariable);

    public static bool IsAvailable(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}

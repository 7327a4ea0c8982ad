using System.Globalization;
using System.Net.Sockets;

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

    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(3);

    public static bool IsAvailable() => IsAvailable(Environment.GetEnvironmentVariable);

    public static bool IsAvailable(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!NeedsDisplayServer) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }

    public static bool CanConnect() => CanConnect(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>
    /// Whether the X server of that display name (the window's, DISPLAY) takes connections: its local
    /// socket, or its TCP port for "host:N". Asked without Xlib: an Xlib call made before the window
    /// library starts Xlib itself makes that start fail now and then, and raylib then crashes.
    /// </summary>
    public static bool CanConnect(string? displayName)
    {
        if (!NeedsDisplayServer) return true;
        if (!TryParse(displayName, out string host, out int number)) return false;
        try
        {
            if (host.Length == 0 || host == "unix")
            {
                string path = "/tmp/.X11-unix/X" + number.ToString(CultureInfo.InvariantCulture);
                // The file of the socket, else the Linux abstract socket of the same name.
                return File.Exists(path) ? Reaches(new UnixDomainSocketEndPoint(path)) : Reaches(new UnixDomainSocketEndPoint("\0" + path));
            }
            return Reaches(host, 6000 + number);
        }
        catch (Exception e) when (e is SocketException or ArgumentException or IOException or AggregateException)
        {
            return false;
        }
    }

    /// <summary>"[host]:N[.screen]"; false for anything else.</summary>
    private static bool TryParse(string? displayName, out string host, out int number)
    {
        host = "";
        number = 0;
        if (string.IsNullOrEmpty(displayName)) return false;
        int colon = displayName.LastIndexOf(':');
        if (colon < 0) return false;
        host = displayName[..colon];
        string rest = displayName[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out number) && number < 60000;
    }

    private static bool Reaches(UnixDomainSocketEndPoint endPoint)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        return socket.ConnectAsync(endPoint).Wait(ConnectTimeout) && socket.Connected;
    }

    private static bool Reaches(string host, int port)
    {
        using var client = new TcpClient();
        return client.ConnectAsync(host, port).Wait(ConnectTimeout) && client.Connected;
    }

    private static bool NeedsDisplayServer => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();
}

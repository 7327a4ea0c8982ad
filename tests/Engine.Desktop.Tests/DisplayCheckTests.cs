using System.Net.Sockets;

namespace Vellmark.Engine.Desktop.Tests;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void IsAvailable_NeedsDisplayOrWaylandDisplay_OnLinux(string? display, string? wayland, bool available)
    {
        Func<string, string?> env = name => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        };

        Assert.Equal(available || !OperatingSystem.IsLinux(), DisplayCheck.IsAvailable(env));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("nonsense")]
    [InlineData(":x")]
    [InlineData(":59997")]
    [InlineData("127.0.0.1:97")]
    public void CanConnect_IsFalse_ForANameWithoutAServer(string? display)
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.False(DisplayCheck.CanConnect(display));
    }

    [Fact]
    public void CanConnect_IsTrue_WhereAServerListens_WithoutSpeakingToIt()
    {
        if (!OperatingSystem.IsLinux()) return;
        int number = 50000 + Environment.ProcessId % 9000;
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        server.Bind(new UnixDomainSocketEndPoint("\0/tmp/.X11-unix/X" + number));
        server.Listen();

        Assert.True(DisplayCheck.CanConnect(":" + number + ".0"));
    }
}

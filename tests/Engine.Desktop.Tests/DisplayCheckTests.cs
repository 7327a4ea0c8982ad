/*
 * Feeds the display check made-up environment variables through a lookup function, and asks it to
 * connect to names with no server behind them.
 */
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

        // On Linux the answer must match the row's flag; elsewhere the expected value is true, so
        // all four rows want a display whatever the variables hold.
        Assert.Equal(available || !OperatingSystem.IsLinux(), DisplayCheck.IsAvailable(env));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("nonsense")]
    [InlineData(":59997")]
    [InlineData("127.0.0.1:97")]
    public void CanConnect_IsFalse_ForANameWithoutAServer(string? display)
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.False(DisplayCheck.CanConnect(display));
    }
}

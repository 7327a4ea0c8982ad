namespace Vellmark.Engine.Desktop.Tests;

/// <summary>A test that opens a window: skipped, with the reason, when no display is available.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayCheck.IsAvailable()) Skip = "No display (DISPLAY / WAYLAND_DISPLAY unset); run under xvfb-run to include window tests";
        else if (!DisplayCheck.CanConnect()) Skip = "The display named by DISPLAY does not answer; run under xvfb-run to include window tests";
    }
}

using Xunit.Sdk;

namespace Vellmark.Engine.Desktop.Tests;

/// <summary>
/// A test that opens a window: skipped, with the reason, when no display is available; otherwise its
/// body runs on the process's one window thread (<see cref="SharedWindow"/>), so every window test of
/// a process draws in one window, one after another. The body must be synchronous.
/// </summary>
[XunitTestCaseDiscoverer("Vellmark.Engine.Desktop.Tests.DisplayFactDiscoverer", "Vellmark.WindowTesting")]
public sealed class DisplayFactAttribute : FactAttribute
{
    // Asked once per test run, so every window test of a run agrees.
    private static readonly Lazy<string?> Missing = new(() =>
        !DisplayCheck.IsAvailable() ? "No display (DISPLAY / WAYLAND_DISPLAY unset); run under xvfb-run to include window tests"
        : !DisplayCheck.CanConnect() ? "The display named by DISPLAY does not answer; run under xvfb-run to include window tests"
        : null);

    public DisplayFactAttribute()
    {
        if (Missing.Value is string reason) Skip = reason;
    }
}

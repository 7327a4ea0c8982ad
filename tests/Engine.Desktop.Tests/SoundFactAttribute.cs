using Raylib_cs;

namespace Vellmark.Engine.Desktop.Tests;

/// <summary>A test that plays on the sound device: skipped, with the reason, when there is none.</summary>
public sealed class SoundFactAttribute : FactAttribute
{
    // Asked once per test run: opening the device takes a moment.
    private static readonly Lazy<bool> HasDevice = new(() =>
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        if (ready) Raylib.CloseAudioDevice();
        return ready;
    });

    public SoundFactAttribute()
    {
        if (!HasDevice.Value) Skip = "No sound device";
    }
}

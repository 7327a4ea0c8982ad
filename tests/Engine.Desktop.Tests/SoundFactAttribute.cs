using Raylib_cs;
using Vellmark.Engine.Desktop.Audio;

namespace Vellmark.Engine.Desktop.Tests;

/// <summary>A test that plays on the sound device: skipped, with the reason, when there is none.</summary>
public sealed class SoundFactAttribute : FactAttribute
{
    // Asked once per test run: opening the device takes a moment.
    private static readonly Lazy<bool> HasDevice = new(() =>
    {
        // Where there is plainly no device, raylib is not touched at all: it is one per process and
        // the window tests may be using it on another thread.
        if (!RaylibAudioBackend.MayHaveSoundDevice()) return false;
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

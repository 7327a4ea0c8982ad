namespace Vellmark.PackageBuilder.Art.Audio;

/// <summary>Oscillator shapes.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    /// <summary>A narrow pulse (duty 1/4): a brighter, reedier square.</summary>
    Pulse,
}

namespace Vellmark.PackageBuilder.Art.Audio;

/// <summary>Gain shapes over a note's own time t (seconds).</summary>
internal static class Envelope
{
    /// <summary>A quick attack, then an exponential decay at rate per second.</summary>
    public static float Strike(float t, float attack, float rate) => t < attack ? t / attack : MathF.Exp(-(t - attack) * rate);

    /// <summary>Attack, hold at full, release to silence at the note's length.</summary>
    public static float Gate(float t, float attack, float length, float release)
    {
        if (t < attack) return t / attack;
        if (t > length - release) return Math.Max(0, (length - t) / release);
        return 1;
    }

    /// <summary>A hump: rises over attack, falls to zero at length.</summary>
    public static float Swell(float t, float attack, float length) =>
        t < attack ? t / attack : Math.Max(0, 1 - (t - attack) / Math.Max(1e-4f, length - attack));

    public static float Midi(float note) => 440f * MathF.Pow(2, (note - 69) / 12f);
}

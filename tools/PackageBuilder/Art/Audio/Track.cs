using Vellmark.Engine.Assets;

namespace Vellmark.PackageBuilder.Art.Audio;

/// <summary>
/// A mono float buffer that sounds are mixed into, then turned into a 16-bit clip. A looping track
/// wraps whatever runs past its end round to the start, so the loop has no seam.
/// </summary>
internal sealed class Track
{
    public const int Rate = 44100;

    private readonly float[] _samples;

    public Track(float seconds, bool loop = false)
    {
        _samples = new float[Math.Max(1, (int)(seconds * Rate))];
        Loop = loop;
    }

    public bool Loop { get; }

    public int Length => _samples.Length;

    public float Seconds => _samples.Length / (float)Rate;

    public void Add(int index, float value)
    {
        if (Loop) index %= _samples.Length;
        else if (index >= _samples.Length) return;
        if (index >= 0) _samples[index] += value;
    }

    /// <summary>An oscillator from start for duration seconds, its frequency and gain following functions of the note's own time.</summary>
    public void Tone(float start, float duration, Func<float, float> frequency, Wave wave, Func<float, float> envelope, float gain, float phase = 0)
    {
        int first = (int)(start * Rate), count = (int)(duration * Rate);
        double p = phase;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float f = frequency(t);
            double dt = f / Rate;
            Add(first + i, Oscillator(wave, p, dt) * envelope(t) * gain);
            p += dt;
            if (p >= 1) p -= Math.Floor(p);
        }
    }

    public void Tone(float start, float duration, float frequency, Wave wave, Func<float, float> envelope, float gain) =>
        Tone(start, duration, _ => frequency, wave, envelope, gain);

    /// <summary>A bell: a sine with the inharmonic partials of a struck bar.</summary>
    public void Bell(float start, float duration, float frequency, float gain)
    {
        float[] ratios = [1f, 2.76f, 5.4f, 8.93f];
        float[] levels = [1f, 0.45f, 0.22f, 0.1f];
        for (int k = 0; k < ratios.Length; k++)
        {
            // Higher partials die away faster, as on a struck bar.
            float rate = (2.5f + k * 3f) / Math.Max(0.15f, duration);
            Tone(start, duration, frequency * ratios[k], Wave.Sine, t => Envelope.Strike(t, 0.002f, rate), gain * levels[k]);
        }
    }

    /// <summary>Noise through a low-pass and a high-pass whose cut-offs follow functions of time.</summary>
    public void Noise(float start, float duration, Func<float, float> lowPass, Func<float, float> highPass, Func<float, float> envelope, float gain, ArtRandom random)
    {
        int first = (int)(start * Rate), count = (int)(duration * Rate);
        float lp = 0, hpIn = 0, hpOut = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float white = random.Signed();
            float a = OnePole(lowPass(t));
            lp += a * (white - lp);
            float b = OnePole(highPass(t));
            hpOut = (1 - b) * (hpOut + lp - hpIn);
            hpIn = lp;
            Add(first + i, hpOut * envelope(t) * gain);
        }
    }

    /// <summary>Adds another track, starting at offset seconds, scaled by gain.</summary>
    public void MixIn(Track other, float offset, float gain)
    {
        int first = (int)(offset * Rate);
        for (int i = 0; i < other._samples.Length; i++) Add(first + i, other._samples[i] * gain);
    }

    /// <summary>The track as a 16-bit clip, its peak set to peak of full scale.</summary>
    public AudioClip ToClip(string name, float peak = 0.89f, bool streamed = false)
    {
        float max = 1e-6f;
        foreach (float s in _samples) max = Math.Max(max, Math.Abs(s));
        float scale = peak / max;
        var pcm = new short[_samples.Length];
        int fade = Loop ? 0 : Math.Min(_samples.Length / 4, Rate / 200);
        for (int i = 0; i < pcm.Length; i++)
        {
            float v = _samples[i] * scale;
            if (fade > 0 && i >= pcm.Length - fade) v *= (pcm.Length - 1 - i) / (float)fade;
            pcm[i] = (short)Math.Clamp((int)MathF.Round(v * short.MaxValue), -short.MaxValue, short.MaxValue);
        }
        return new AudioClip { Name = name, SampleRate = Rate, Channels = 1, Samples = pcm, Streamed = streamed };
    }

    private static float OnePole(float cutoff)
    {
        float x = MathF.Exp(-2 * MathF.PI * Math.Clamp(cutoff, 1, Rate * 0.45f) / Rate);
        return 1 - x;
    }

    private static float Oscillator(Wave wave, double phase, double dt)
    {
        float p = (float)phase;
        return wave switch
        {
            Wave.Sine => MathF.Sin(p * MathF.Tau),
            Wave.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
            Wave.Saw => 2 * p - 1 - PolyBlep(phase, dt),
            Wave.Square => (p < 0.5f ? 1 : -1) + PolyBlep(phase, dt) - PolyBlep((phase + 0.5) % 1, dt),
            _ => (p < 0.25f ? 1 : -1) + PolyBlep(phase, dt) - PolyBlep((phase + 0.75) % 1, dt),
        };
    }

    /// <summary>Smooths the jump of a saw or square edge, so bright waves do not alias.</summary>
    private static float PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            double x = t / dt;
            return (float)(x + x - x * x - 1);
        }
        if (t > 1 - dt)
        {
            double x = (t - 1) / dt;
            return (float)(x * x + x + x + 1);
        }
        return 0;
    }
}

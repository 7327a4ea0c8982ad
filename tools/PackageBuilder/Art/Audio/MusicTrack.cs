/*
 * Mixes the whole tune into one looping Track and returns it as a streamed clip. Build walks the
 * bars in order and lets Drums, Bass, Harmony and Lead each add their notes at the bar's start
 * time; since they only add to the buffer, they can overlap freely. Roots, Chords and Melody are
 * indexed by the same bar number, so the three tables must stay equally long.
 */
using Vellmark.Engine.Assets;
using static Vellmark.PackageBuilder.Art.Audio.Envelope;

namespace Vellmark.PackageBuilder.Art.Audio;

/// <summary>
/// "audio/BGM": a cheerful 24 s loop at 120 beats a minute in C major: twelve bars of bass,
/// off-beat chord stabs, a soft pad, a lead melody and drums. Tails wrap round, so it loops without a seam.
/// </summary>
internal static class MusicTrack
{
    /// <summary>
    /// In seconds: an eighth is 0.25 and a bar 2. A new Beat moves the note starts, but fixed
    /// lengths such as the bass's 0.22 s do not follow.
    /// </summary>
    private const float Beat = 0.5f, Eighth = Beat / 2, Bar = Beat * 4;

    // Roots (MIDI) and chord tones of the twelve bars: C G Am F, C G Am F, C G F G.
    private static readonly int[] Roots = [48, 43, 45, 41, 48, 43, 45, 41, 48, 43, 41, 43];
    private static readonly int[][] Chords =
    [
        [60, 64, 67], [59, 62, 67], [60, 64, 69], [60, 65, 69],
        [60, 64, 67], [59, 62, 67], [60, 64, 69], [60, 65, 69],
        [60, 64, 67], [59, 62, 67], [60, 65, 69], [59, 62, 67],
    ];

    // The lead, bar by bar, as (note, length in eighths); 0 is a rest.
    private static readonly (int Note, int Eighths)[][] Melody =
    [
        [(76, 1), (79, 1), (76, 1), (72, 1), (74, 1), (76, 1), (79, 2)],
        [(79, 1), (81, 1), (79, 1), (74, 1), (71, 2), (74, 2)],
        [(72, 1), (76, 1), (81, 2), (79, 1), (76, 1), (72, 2)],
        [(77, 1), (76, 1), (74, 1), (72, 1), (74, 3), (0, 1)],
        [(84, 2), (83, 1), (81, 1), (79, 2), (76, 2)],
        [(74, 1), (76, 1), (79, 1), (83, 1), (86, 3), (0, 1)],
        [(84, 1), (81, 1), (76, 1), (81, 1), (84, 2), (81, 2)],
        [(77, 1), (81, 1), (84, 1), (81, 1), (79, 3), (0, 1)],
        [(76, 1), (79, 1), (76, 1), (72, 1), (74, 1), (76, 1), (79, 2)],
        [(79, 1), (81, 1), (79, 1), (74, 1), (71, 2), (74, 2)],
        [(77, 1), (76, 1), (74, 1), (72, 1), (69, 2), (72, 2)],
        [(74, 1), (76, 1), (77, 1), (79, 1), (83, 2), (0, 2)],
    ];

    public static AudioClip Build()
    {
        // With loop set, Track.Add wraps indices past the end. The last bar's extra kick starts at
        // 23.75 s and lasts 0.3 s, so its final 0.05 s sounds at the start of the loop.
        var t = new Track(Roots.Length * Bar, loop: true);
        // One stream serves every bar, so an added or removed noise hit changes the noise of all
        // later ones.
        var random = ArtRandom.For("music");
        for (int bar = 0; bar < Roots.Length; bar++)
        {
            float at = bar * Bar;
            Drums(t, at, bar, random);
            Bass(t, at, Roots[bar]);
            Harmony(t, at, Chords[bar], bar);
            Lead(t, at, Melody[bar], bar >= 4 && bar < 8);
        }
        // ToClip rescales the finished mix to this peak, so the gains used below only balance the
        // parts against each other.
        return t.ToClip("BGM", 0.85f, streamed: true);
    }

    private static void Drums(Track t, float at, int bar, ArtRandom random)
    {
        for (int beat = 0; beat < 4; beat++)
        {
            float s = at + beat * Beat;
            if (beat % 2 == 0) Kick(t, s);
            else Snare(t, s, random);
        }
        if (bar % 4 == 3) Kick(t, at + 3.5f * Beat);
        for (int e = 0; e < 8; e++)
        {
            bool open = bar % 4 == 3 && e == 7;
            float len = open ? 0.2f : 0.05f;
            t.Noise(at + e * Eighth, len, _ => 16000, _ => 7000, x => Strike(x, 0.001f, open ? 14 : 70), e % 2 == 0 ? 0.16f : 0.1f, random);
        }
        if (bar % 4 == 3)
        {
            // Four snares an eighth of a second apart, from 1.5 s into the bar, growing from 0.25
            // to 0.49 in gain.
            for (int k = 0; k < 4; k++) Snare(t, at + 3 * Beat + k * Eighth / 2 + Eighth * 0, random, 0.25f + k * 0.08f);
        }
    }

    /// <summary>
    /// The pitch drops from 185 Hz towards 45 Hz, and is near 54 Hz after 0.1 s, which gives the
    /// thump.
    /// </summary>
    private static void Kick(Track t, float s) =>
        t.Tone(s, 0.3f, f => 140 * MathF.Exp(-f * 28) + 45, Wave.Sine, x => Strike(x, 0.002f, 11), 0.85f);

    private static void Snare(Track t, float s, ArtRandom random, float gain = 0.45f)
    {
        t.Noise(s, 0.18f, _ => 9000, _ => 1200, x => Strike(x, 0.001f, 22), gain, random);
        t.Tone(s, 0.1f, f => 230 - f * 300, Wave.Triangle, x => Strike(x, 0.001f, 40), gain * 0.5f);
    }

    private static void Bass(Track t, float at, int root)
    {
        (int Eighth, int Step)[] pattern = [(0, 0), (2, 0), (3, 12), (4, 0), (6, 7), (7, 12)];
        foreach ((int e, int step) in pattern)
        {
            float f = Midi(root + step);
            t.Tone(at + e * Eighth, 0.22f, f, Wave.Triangle, x => Gate(x, 0.005f, 0.22f, 0.06f), 0.42f);
            t.Tone(at + e * Eighth, 0.18f, f, Wave.Square, x => Gate(x, 0.005f, 0.18f, 0.06f) * 0.5f, 0.1f);
        }
    }

    private static void Harmony(Track t, float at, int[] chord, int bar)
    {
        foreach (int note in chord)
        {
            float f = Midi(note);
            t.Tone(at, Bar, x => f * (1 + 0.003f * MathF.Sin(x * 9)), Wave.Triangle, x => Gate(x, 0.25f, Bar, 0.3f), 0.05f);
            for (int e = 1; e < 8; e += 2)
            {
                t.Tone(at + e * Eighth, 0.12f, f, Wave.Pulse, x => Strike(x, 0.003f, 24), 0.035f);
                t.Tone(at + e * Eighth, 0.14f, f * 2, Wave.Triangle, x => Strike(x, 0.003f, 20), 0.04f);
            }
        }
        if (bar % 2 == 0) t.Bell(at, 1.2f, Midi(chord[2] + 24), 0.05f);
    }

    private static void Lead(Track t, float at, (int Note, int Eighths)[] phrase, bool bright)
    {
        float s = at;
        foreach ((int note, int eighths) in phrase)
        {
            float len = eighths * Eighth;
            if (note > 0)
            {
                float f = Midi(note), l = len * 0.92f;
                // The vibrato deepens over the first 0.25 s, so a single eighth, sounding for 0.23
                // s, never reaches its full 0.6 %.
                t.Tone(s, l, x => f * (1 + 0.006f * MathF.Sin(x * 34) * MathF.Min(1, x * 4)), Wave.Pulse, x => Gate(x, 0.008f, l, 0.05f) * (0.8f + 0.2f * MathF.Exp(-x * 6)), bright ? 0.1f : 0.085f);
                t.Tone(s, l, f, Wave.Triangle, x => Gate(x, 0.008f, l, 0.05f), 0.16f);
                if (bright) t.Bell(s, 0.4f, f * 2, 0.04f);
            }
            // Rests advance the time too. Each phrase adds up to eight eighths, which keeps it
            // inside its bar.
            s += len;
        }
    }
}

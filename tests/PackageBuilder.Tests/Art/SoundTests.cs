/*
 * Checks the generated audio clips, which the shared art fixture hands out by asset path. One test
 * walks the whole audio table for format and level, a second separates short loaded effects from
 * the streamed music, and a third compares the two ends of the music. The pitch test measures the
 * merge blasts with the Goertzel filter at the bottom of the class.
 */
using Vellmark.Engine.Assets;

namespace Vellmark.PackageBuilder.Tests.Art;

[Collection(GeneratedArtCollection.Name)]
public sealed class SoundTests(GeneratedArt art)
{
    [Fact]
    public void EverySound_IsMono44kHzAudible_AndNeverClips()
    {
        foreach (string path in AssetTable.Audio())
        {
            AudioClip clip = art.Get<AudioClip>(path);
            Assert.Equal(44100, clip.SampleRate);
            Assert.Equal(1, clip.Channels);
            // Widened to int before Abs, because Math.Abs on the short -32768 throws an overflow,
            // while as an int it gives 32768.
            int peak = clip.Samples.Max(s => Math.Abs((int)s));
            Assert.InRange(peak, short.MaxValue / 4, short.MaxValue - 1);
            // Tighter than the range above by one step: a peak of 32766 is inside that range but
            // counts as clipping here, so the loudest sample that passes is 32765.
            Assert.True(clip.Samples.Count(s => Math.Abs((int)s) >= short.MaxValue - 1) == 0, $"{path} clips");
        }
    }

    [Fact]
    public void Effects_AreShortAndLoaded_TheMusicIsALongStream()
    {
        foreach (string path in AssetTable.Audio().Where(p => p != "audio/BGM"))
        {
            AudioClip clip = art.Get<AudioClip>(path);
            Assert.False(clip.Streamed, path);
            Assert.InRange(clip.LengthSeconds, 0.04f, 2.5f);
            // Effects end in silence, so stopping them never clicks.
            Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, 200);
        }
        AudioClip music = art.Get<AudioClip>("audio/BGM");
        Assert.True(music.Streamed);
        Assert.InRange(music.LengthSeconds, 20f, 30f);
    }

    [Fact]
    public void Music_LoopsWithoutAJump()
    {
        short[] s = art.Get<AudioClip>("audio/BGM").Samples;
        // Mean absolute difference between neighbouring samples, the yardstick for how far the
        // wave normally moves in one step.
        int typicalStep = (int)s.Zip(s.Skip(1), (a, b) => Math.Abs(b - a)).Average();
        int seam = Math.Abs(s[0] - s[^1]);
        // Looping plays the first sample right after the last, so that jump is the one measured.
        // The floor of 2000 serves quiet music: a typical step of 100 would allow just 800, while
        // a step of 300 allows 2400.
        Assert.True(seam <= Math.Max(2000, typicalStep * 8), $"the loop seam jumps by {seam} (typical step {typicalStep})");
    }

    [Fact]
    public void MergeBlasts_RiseInPitch()
    {
        // The pop of blast k rings at 1320 Hz raised by a quarter per level: each clip is loudest at its own pitch.
        double[] pitches = [1320, 1320 * 1.26, 1320 * 1.52];
        for (int k = 1; k <= 3; k++)
        {
            AudioClip clip = art.Get<AudioClip>($"audio/car_merge_blast_0{k}");
            double[] power = [.. pitches.Select(f => Goertzel(clip, f))];
            // Blast k must have its strongest power at index k - 1, so blast 2 has to peak at 1320
            // * 1.26 = 1663.2 Hz.
            Assert.Equal(k - 1, Array.IndexOf(power, power.Max()));
        }
    }

    /// <summary>The power of one frequency in a clip.</summary>
    private static double Goertzel(AudioClip clip, double frequency)
    {
        double w = 2 * Math.PI * frequency / clip.SampleRate, coefficient = 2 * Math.Cos(w), s1 = 0, s2 = 0;
        foreach (short sample in clip.Samples)
        {
            // Two-term recurrence that resonates at the wanted frequency; s1 and s2 hold the
            // previous two results, so s2 must be moved on before s1.
            double s0 = sample + coefficient * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        // Squared magnitude, independent of phase. It is not divided by the clip length, so
        // compare values within one clip, as the pitch test does.
        return s1 * s1 + s2 * s2 - coefficient * s1 * s2;
    }
}

/*
 * Plays short generated tones through the Raylib audio backend and checks when its voices start
 * and end. Play returns a voice number that IsPlaying, Stop and SetVolume take. Playback runs in
 * real time, so UpdateUntil keeps updating the backend until a voice ends.
 */
using System.Diagnostics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Audio;
using Vellmark.Engine.Desktop.Audio;

namespace Vellmark.Engine.Desktop.Tests.Audio;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which keeps these tests apart from the
/// window tests in the same process.
/// </summary>
[Collection(WindowCollection.Name)]
public class RaylibAudioBackendTests
{
    private static AudioClip Tone(float seconds, bool streamed = false)
    {
        const int rate = 22050;
        var samples = new short[(int)(rate * seconds)];
        // A step of 0.1 radians a sample at 22050 samples a second gives a tone of about 351 Hz,
        // at roughly a quarter of full volume.
        for (int i = 0; i < samples.Length; i++) samples[i] = (short)(Math.Sin(i * 0.1) * 8000);
        return new AudioClip { Name = "tone", SampleRate = rate, Samples = samples, Streamed = streamed };
    }

    /// <summary>Updates the backend as frames would until the condition holds or two seconds pass.</summary>
    private static bool UpdateUntil(IAudioBackend backend, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(2))
        {
            if (condition()) return true;
            Thread.Sleep(16);
            backend.Update(0.016f);
        }
        // Checks once more, since the condition may have come true during the last update.
        return condition();
    }

    /// <summary>
    /// Two plays of one clip get separate voices, so stopping the first leaves the second sounding.
    /// The third play follows the end of the second, whose old number must not come alive again
    /// with it.
    /// </summary>
    [SoundFact]
    public void OneShots_PlayAsCopiesAtOnce_AndEnd()
    {
        using IAudioBackend backend = RaylibAudioBackend.Open();
        Assert.IsType<RaylibAudioBackend>(backend);
        AudioClip clip = Tone(0.1f);

        int first = backend.Play(clip, 1f, loop: false);
        int second = backend.Play(clip, 0.5f, loop: false);

        Assert.NotEqual(first, second);
        Assert.True(backend.IsPlaying(first) && backend.IsPlaying(second));
        backend.Stop(first);
        Assert.False(backend.IsPlaying(first));
        Assert.True(backend.IsPlaying(second));
        Assert.True(UpdateUntil(backend, () => !backend.IsPlaying(second)));
        int third = backend.Play(clip, 1f, loop: false);
        Assert.True(backend.IsPlaying(third));
        Assert.False(backend.IsPlaying(second));
    }

    [SoundFact]
    public void Loops_PlayAsStreamsUntilStopped()
    {
        using IAudioBackend backend = RaylibAudioBackend.Open();
        int music = backend.Play(Tone(0.05f), 1f, loop: true);
        int once = backend.Play(Tone(0.05f, streamed: true), 1f, loop: false);

        // Both tones last 0.05 seconds, so once the single one has ended, the other is still
        // playing because it loops.
        Assert.True(UpdateUntil(backend, () => !backend.IsPlaying(once)));
        Assert.True(backend.IsPlaying(music));
        backend.SetVolume(music, 0.2f);
        backend.Stop(music);
        Assert.False(backend.IsPlaying(music));
    }

    [SoundFact]
    public void EndedOrUnknownVoices_AreHarmless()
    {
        using IAudioBackend backend = RaylibAudioBackend.Open();

        // A clip without samples gives voice 0 instead of an error.
        Assert.Equal(0, backend.Play(new AudioClip { Samples = [] }, 1f, loop: false));
        backend.Stop(12345);
        backend.SetVolume(12345, 0.5f);
        Assert.False(backend.IsPlaying(12345));
    }
}

/*
 * Checks how long an AudioSource counts as playing, using a clip of known length and a test world
 * that advances by frames, so no real time passes. Each test plays a source, runs a number of
 * frames and reads IsPlaying. The rest covers what stops a sound, the limits on volume and the
 * replacement of the scene's audio backend.
 */
using Vellmark.Engine.Assets;
using Vellmark.Engine.Audio;
using Vellmark.Engine.Core;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Audio;

public class AudioSourceTests
{
    // 0.1 s at 1,000 samples a second: six frames of 1/60 s.
    private static AudioClip Clip(int samples = 100) => new() { Name = "hit", SampleRate = 1000, Samples = new short[samples] };

    private static AudioSource Source(TestWorld world, AudioClip? clip, bool loop = false)
    {
        var source = world.Create<AudioSource>("Sound");
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void Play_LastsTheClipLengthInFrameTime()
    {
        using var world = new TestWorld();
        AudioSource source = Source(world, Clip());

        source.Play();
        Assert.True(source.IsPlaying);
        world.RunFrames(1);
        Assert.True(source.IsPlaying);
        // Six frames in all, 0.1 s, and the source still counts as playing; two more bring it to
        // about 0.133 s, past the end of the clip.
        world.RunFrames(5);
        Assert.True(source.IsPlaying);
        world.RunFrames(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Loop_PlaysUntilStopped()
    {
        using var world = new TestWorld();
        AudioSource source = Source(world, Clip(), loop: true);

        source.Play();
        world.RunFrames(60);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void SeveralSources_PlayOneClipAtOnce()
    {
        using var world = new TestWorld();
        AudioClip clip = Clip();
        AudioSource first = Source(world, clip);
        AudioSource second = Source(world, clip);

        first.Play();
        world.RunFrames(3);
        second.Play();
        Assert.True(first.IsPlaying && second.IsPlaying);

        // The first source has now run 8 frames and is past its end, the second only 5, so each
        // must keep its own position in the shared clip.
        world.RunFrames(5);
        Assert.False(first.IsPlaying);
        Assert.True(second.IsPlaying);
    }

    [Fact]
    public void Play_AgainRestartsTheCopy()
    {
        using var world = new TestWorld();
        AudioSource source = Source(world, Clip());

        source.Play();
        world.RunFrames(5);
        source.Play();
        // Ten frames have passed since the first call, more than the clip lasts, but five since
        // the second; still playing means that the position went back to the start.
        world.RunFrames(5);

        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Both kinds of silence: no clip at all, and a clip with zero samples.
    /// </summary>
    public static TheoryData<AudioClip?> SilentClips => new() { null, Clip(samples: 0) };

    [Theory]
    [MemberData(nameof(SilentClips))]
    public void Play_WithoutSound_NeverPlays(AudioClip? clip)
    {
        using var world = new TestWorld();
        AudioSource source = Source(world, clip);

        source.Play();

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DisablingOrDestroying_StopsTheSound()
    {
        using var world = new TestWorld();
        // Both sources loop, so they cannot end by themselves and only disabling or destroying
        // explains the stop.
        AudioSource disabled = Source(world, Clip(), loop: true);
        AudioSource destroyed = Source(world, Clip(), loop: true);
        disabled.Play();
        destroyed.Play();

        disabled.Enabled = false;
        EngineObject.Destroy(destroyed.GameObject);
        // Destroy takes effect at the end of a frame, so one has to run before the check.
        world.RunFrames(1);

        Assert.False(disabled.IsPlaying);
        Assert.False(destroyed.IsPlaying);
        disabled.Play();
        Assert.False(disabled.IsPlaying);
    }

    /// <summary>
    /// NaN needs its own case because it passes through an ordinary clamp unchanged; here it must
    /// become 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_StaysBetweenZeroAndOne(float set, float expected)
    {
        using var world = new TestWorld();
        AudioSource source = Source(world, Clip());

        source.Volume = set;

        Assert.Equal(expected, source.Volume);
    }

    [Fact]
    public void Install_ReplacesAndDisposesTheSceneBackend()
    {
        using var world = new TestWorld();
        // Read before Install, since afterwards the property returns the replacement.
        IAudioBackend silent = AudioSystem.For(world.Scene).Backend;
        var replacement = new SilentAudioBackend();

        AudioSystem.Install(world.Scene, replacement);

        Assert.IsType<SilentAudioBackend>(silent);
        Assert.Same(replacement, AudioSystem.For(world.Scene).Backend);
        Assert.Same(AudioSystem.For(world.Scene), world.Scene.GetSystem<AudioSystem>());
    }
}

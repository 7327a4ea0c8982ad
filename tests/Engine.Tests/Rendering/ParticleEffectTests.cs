/*
 * Checks how a particle effect emits, ages and clears its particles. MakeEffect prepares 12
 * particles with a lifetime of 0.5 s, Play starts them, and TestWorld advances time frame by
 * frame, at a rate the counts put near 60 per second. Emitting and playing are separate states: an
 * effect goes on playing after its last emission until its last particle has died.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Rendering;

public class ParticleEffectTests
{
    private static ParticleEffect MakeEffect(TestWorld world, float duration, bool loop = false)
    {
        var effect = world.Create<ParticleEffect>("Effect");
        effect.Transform.Position = new Vector3(1, 2, 3);
        effect.Duration = duration;
        effect.Loop = loop;
        effect.Count = 12;
        effect.Lifetime = 0.5f;
        return effect;
    }

    [Fact]
    public void Play_WithNoDuration_BurstsAllAtOnce_AndEndsAfterTheLifetime()
    {
        using var world = new TestWorld();
        ParticleEffect effect = MakeEffect(world, duration: 0);
        Assert.False(effect.IsPlaying);

        effect.Play();
        // No frame has run yet, so with zero duration Play itself has to emit the whole burst.
        Assert.Equal(12, effect.Particles.Length);
        Assert.All(effect.Particles.ToArray(), p => Assert.Equal(new Vector3(1, 2, 3), p.Position));

        world.RunFrames(3);
        Assert.True(effect.IsPlaying);
        // Particles fly straight at constant speed, so after three frames each is Speed × 3 frame
        // times from the origin, in whatever direction it went.
        Assert.All(effect.Particles.ToArray(), p => Assert.Equal(effect.Speed * 3 * TestWorld.FrameTime, Vector3.Distance(p.Position, new Vector3(1, 2, 3)), 3));
        Assert.True(world.RunUntil(() => !effect.IsPlaying, maxFrames: 32));
        Assert.Equal(0, effect.Particles.Length);
    }

    [Fact]
    public void Play_SpreadsTheCountOverTheDuration()
    {
        using var world = new TestWorld();
        ParticleEffect effect = MakeEffect(world, duration: 0.4f);
        // Longer than the run, so no particle dies and the counts show emission alone: 12 frames
        // are half of 0.4 s and give half of 12.
        effect.Lifetime = 5f;

        effect.Play();
        world.RunFrames(12);
        Assert.Equal(6, effect.Particles.Length);
        Assert.True(effect.IsEmitting);

        world.RunFrames(12);
        Assert.Equal(12, effect.Particles.Length);
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsPlaying);
    }

    [Fact]
    public void Loop_KeepsPlayingUntilStopped_ThenRunsOut()
    {
        using var world = new TestWorld();
        ParticleEffect effect = MakeEffect(world, duration: 0.2f, loop: true);

        effect.Play();
        world.RunFrames(120);
        Assert.True(effect.IsEmitting);
        // Twelve particles per 0.2 s are 60 a second, and each lives 0.5 s, so about 30 are alive
        // at a time.
        Assert.InRange(effect.Particles.Length, 20, 40);

        effect.Stop();
        // Stop ends the emission only; the particles already out live on for up to 0.5 s, about 30
        // frames.
        Assert.True(effect.IsPlaying);
        Assert.True(world.RunUntil(() => !effect.IsPlaying, maxFrames: 32));
    }

    [Fact]
    public void Disabling_ClearsTheParticles()
    {
        using var world = new TestWorld();
        ParticleEffect effect = MakeEffect(world, duration: 0);
        effect.Play();

        effect.GameObject.SetActive(false);

        // Checked without running a frame, so the clearing has to happen as the object is
        // deactivated.
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.Particles.Length);
    }
}

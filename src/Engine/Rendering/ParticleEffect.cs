using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Rendering;

/// <summary>
/// A simple particle effect: once played it emits <see cref="Count"/> particles evenly over
/// <see cref="Duration"/> seconds (all at once for 0) from the object's position, in random directions
/// at <see cref="Speed"/>; each lives <see cref="Lifetime"/> seconds, shrinking and fading. A looping
/// effect keeps emitting until stopped. Particles live in world space and move in scaled frame time.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    public float Duration = 1f;

    public bool Loop;

    public int Count = 20;

    public float Lifetime = 0.8f;

    public Color Color = Color.White;

    public float Size = 0.25f;

    public float Speed = 2f;

    /// <summary>Upward pull in units per second squared (negative falls).</summary>
    public float Gravity;

    private Particle[] _particles = [];
    private int _live;
    private bool _emitting;
    private float _time;
    private int _emitted;
    private Random? _random;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => _emitting || _live > 0;

    public bool IsEmitting => _emitting;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _live);

    public void Play()
    {
        int capacity = Math.Max(0, Count) * (Loop ? 2 : 1);
        if (_particles.Length < capacity) Array.Resize(ref _particles, capacity);
        _random ??= new Random(InstanceId);
        _emitting = Count > 0;
        _time = 0;
        _emitted = 0;
        if (Duration <= 0) EmitUpTo(Count);
    }

    /// <summary>Stops emitting; the live particles run out their lifetime.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Stops at once, live particles included.</summary>
    public void Clear()
    {
        _emitting = false;
        _live = 0;
    }

    protected internal override void Update() => Step(GameObject.Scene.Clock.DeltaTime);

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    internal void Step(float dt)
    {
        if (dt <= 0) return;
        Advance(dt);
        if (!_emitting) return;
        _time += dt;
        if (Duration <= 0)
        {
            _emitting = false;
            return;
        }
        int target = (int)MathF.Min(Count, MathF.Floor(_time / Duration * Count));
        EmitUpTo(target);
        if (_time < Duration) return;
        if (Loop)
        {
            _time -= Duration;
            _emitted = 0;
            EmitUpTo((int)MathF.Floor(_time / Duration * Count));
        }
        else
        {
            EmitUpTo(Count);
            _emitting = false;
        }
    }

    private void Advance(float dt)
    {
        var gravity = new Vector3(0, Gravity, 0);
        for (int i = 0; i < _live;)
        {
            ref Particle p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_live];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            Shade(ref p);
            i++;
        }
    }

    private void EmitUpTo(int target)
    {
        Vector3 origin = Transform.Position;
        while (_emitted < target)
        {
            _emitted++;
            if (_live == _particles.Length) Array.Resize(ref _particles, Math.Max(4, _particles.Length * 2));
            ref Particle p = ref _particles[_live++];
            p.Position = origin;
            p.Velocity = RandomDirection() * Speed;
            p.Age = 0;
            p.Lifetime = MathF.Max(Lifetime, 1e-3f);
            Shade(ref p);
        }
    }

    private void Shade(ref Particle p)
    {
        float left = 1f - p.Age / p.Lifetime;
        p.Size = Size * (0.4f + 0.6f * left);
        p.Color = Color.WithAlpha(Color.A * left);
    }

    private Vector3 RandomDirection()
    {
        Random r = _random!;
        float z = (float)r.NextDouble() * 2f - 1f;
        float a = (float)r.NextDouble() * MathF.PI * 2f;
        float s = MathF.Sqrt(1f - z * z);
        return new Vector3(s * MathF.Cos(a), s * MathF.Sin(a), z);
    }
}

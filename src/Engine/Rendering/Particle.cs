using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleEffect"/>, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>Its size and colour now: it shrinks and fades as it ages.</summary>
    public float Size;
    public Color Color;
}

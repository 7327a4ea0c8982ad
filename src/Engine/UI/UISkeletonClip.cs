namespace Vellmark.Engine.UI;

/// <summary>
/// A named procedural clip of <see cref="UISkeletonAnimation"/>: over <see cref="Duration"/> seconds it
/// spins the bone, pulses its scale and fades the animation's content.
/// </summary>
public sealed class UISkeletonClip
{
    public string Name = "";

    public float Duration = 1f;

    /// <summary>Degrees per second, clockwise on screen.</summary>
    public float Spin;

    /// <summary>Scale swing: the bone's scale goes 1 → 1 + PulseScale → 1 once per clip length.</summary>
    public float PulseScale;

    /// <summary>Content alpha at the clip's start and end (straight line between).</summary>
    public float FadeFrom = 1f;

    public float FadeTo = 1f;
}

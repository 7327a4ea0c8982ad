using System.Numerics;
using RectangleF = System.Drawing.RectangleF;

namespace Vellmark.Engine.UI.Drawing;

/// <summary>
/// A clip whose edges fade: content is whole inside <see cref="Inner"/> and fades to nothing across the
/// band out to <see cref="Outer"/> (the clip rectangle), linearly on each axis, the two axes multiplied.
/// </summary>
public readonly record struct UISoftClip(bool Enabled, RectangleF Outer, RectangleF Inner)
{
    public static readonly UISoftClip None = new(false, RectangleF.Empty, RectangleF.Empty);

    /// <summary>How much of a screen point's alpha survives, 0 to 1 (1 without a soft edge).</summary>
    public float Fade(Vector2 p)
    {
        if (!Enabled) return 1f;
        return Ramp(p.X, Outer.Left, Inner.Left, Inner.Right, Outer.Right) * Ramp(p.Y, Outer.Top, Inner.Top, Inner.Bottom, Outer.Bottom);
    }

    private static float Ramp(float v, float outerMin, float innerMin, float innerMax, float outerMax)
    {
        if (v < innerMin && innerMin > outerMin) return Math.Clamp((v - outerMin) / (innerMin - outerMin), 0f, 1f);
        if (v > innerMax && outerMax > innerMax) return Math.Clamp((outerMax - v) / (outerMax - innerMax), 0f, 1f);
        return 1f;
    }
}

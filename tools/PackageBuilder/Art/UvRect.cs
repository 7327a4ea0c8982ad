using System.Numerics;

namespace Vellmark.PackageBuilder.Art;

/// <summary>A rectangle in UV space (0 to 1, (0, 0) at the top left of the texture).</summary>
public readonly record struct UvRect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>A point of the rectangle by fractions across (u) and down (v), kept a little inside the edges.</summary>
    public Vector2 At(float u, float v, float inset = 0.08f)
    {
        u = inset + Math.Clamp(u, 0, 1) * (1 - 2 * inset);
        v = inset + Math.Clamp(v, 0, 1) * (1 - 2 * inset);
        return new Vector2(X + u * Width, Y + v * Height);
    }
}

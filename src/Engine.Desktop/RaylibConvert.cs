using System.Numerics;
using Vellmark.Engine.Core;
using RlColor = Raylib_cs.Color;

namespace Vellmark.Engine.Desktop;

/// <summary>Our colours and matrices in raylib's forms.</summary>
internal static class RaylibConvert
{
    public static RlColor ToRaylib(this Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>Raylib keeps matrices for column vectors; ours act on row vectors, so they go across transposed.</summary>
    public static Matrix4x4 ToRaylib(this Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

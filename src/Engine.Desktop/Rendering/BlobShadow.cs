using System.Numerics;
using Raylib_cs;

namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>
/// A soft contact shadow on the ground: a band round a body's footprint, dark at the footprint's edge
/// and fading to nothing outside. The footprint itself is drawn only for a body off the ground: one
/// that rests there covers it, and a software renderer pays for every pixel drawn.
/// </summary>
internal static class BlobShadow
{
    /// <param name="centre">The footprint's centre on the ground.</param>
    /// <param name="halfX">Half the footprint along one of its sides, flat on the ground.</param>
    /// <param name="halfZ">Half the footprint along the other side.</param>
    public static void Draw(uint white, Vector3 centre, Vector3 halfX, Vector3 halfZ, float margin, byte alpha, bool lifted)
    {
        if (halfX.LengthSquared() < 1e-8f || halfZ.LengthSquared() < 1e-8f) return;
        Vector3 ux = Vector3.Normalize(halfX) * margin, uz = Vector3.Normalize(halfZ) * margin;
        Vector3 i0 = centre - halfX - halfZ, i1 = centre + halfX - halfZ, i2 = centre + halfX + halfZ, i3 = centre - halfX + halfZ;
        Vector3 o0 = i0 - ux - uz, o1 = i1 + ux - uz, o2 = i2 + ux + uz, o3 = i3 - ux + uz;
        Rlgl.SetTexture(white);
        Rlgl.Begin(DrawMode.Quads);
        Band(i0, i1, o1, o0, alpha);
        Band(i1, i2, o2, o1, alpha);
        Band(i2, i3, o3, o2, alpha);
        Band(i3, i0, o0, o3, alpha);
        if (lifted)
        {
            Vertex(i0, alpha);
            Vertex(i1, alpha);
            Vertex(i2, alpha);
            Vertex(i3, alpha);
        }
        Rlgl.End();
    }

    private static void Band(Vector3 innerA, Vector3 innerB, Vector3 outerB, Vector3 outerA, byte alpha)
    {
        Vertex(innerA, alpha);
        Vertex(innerB, alpha);
        Vertex(outerB, 0);
        Vertex(outerA, 0);
    }

    private static void Vertex(Vector3 p, byte alpha)
    {
        Rlgl.Color4ub(0, 0, 0, alpha);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}

using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>Textured quads into raylib's batch: four corners in order around the quad, each with its texture point.</summary>
internal static class QuadBatch
{
    public static void Quad(uint texture, RlColor color,
        Vector3 p0, Vector2 t0, Vector3 p1, Vector2 t1, Vector3 p2, Vector2 t2, Vector3 p3, Vector2 t3)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(t0.X, t0.Y);
        Rlgl.Vertex3f(p0.X, p0.Y, p0.Z);
        Rlgl.TexCoord2f(t1.X, t1.Y);
        Rlgl.Vertex3f(p1.X, p1.Y, p1.Z);
        Rlgl.TexCoord2f(t2.X, t2.Y);
        Rlgl.Vertex3f(p2.X, p2.Y, p2.Z);
        Rlgl.TexCoord2f(t3.X, t3.Y);
        Rlgl.Vertex3f(p3.X, p3.Y, p3.Z);
        Rlgl.End();
    }

    /// <summary>A quad of a whole texture: corners top left, top right, bottom right, bottom left.</summary>
    public static void Quad(uint texture, RlColor color, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Vector3 bottomLeft) =>
        Quad(texture, color, topLeft, new Vector2(0, 0), bottomLeft, new Vector2(0, 1), bottomRight, new Vector2(1, 1), topRight, new Vector2(1, 0));
}

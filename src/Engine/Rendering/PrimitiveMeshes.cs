using System.Numerics;
using Vellmark.Engine.Assets;

namespace Vellmark.Engine.Rendering;

/// <summary>Simple meshes made in code: a box with a flat normal and full texture per face.</summary>
public static class PrimitiveMeshes
{
    // Per face: its normal and the two in-plane axes (u right, v up as seen from outside).
    private static readonly (Vector3 N, Vector3 U, Vector3 V)[] Faces =
    [
        (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
    ];

    /// <summary>
    /// A box of the given size centred on the origin. Each triangle (a, b, c) has (b - a) × (c - a)
    /// pointing out of the box: clockwise seen from outside, in this left-handed world.
    /// </summary>
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        Vector3 h = size * 0.5f;
        var vertices = new Vector3[24];
        var normals = new Vector3[24];
        var uv = new Vector2[24];
        var indices = new int[36];
        for (int f = 0; f < 6; f++)
        {
            (Vector3 n, Vector3 u, Vector3 v) = Faces[f];
            int b = f * 4;
            // Corners: bottom left, top left, top right, bottom right, seen from outside.
            vertices[b] = (n - u - v) * h;
            vertices[b + 1] = (n - u + v) * h;
            vertices[b + 2] = (n + u + v) * h;
            vertices[b + 3] = (n + u - v) * h;
            uv[b] = new Vector2(0, 1);
            uv[b + 1] = new Vector2(0, 0);
            uv[b + 2] = new Vector2(1, 0);
            uv[b + 3] = new Vector2(1, 1);
            for (int k = 0; k < 4; k++) normals[b + k] = n;
            int i = f * 6;
            indices[i] = b;
            indices[i + 1] = b + 1;
            indices[i + 2] = b + 2;
            indices[i + 3] = b;
            indices[i + 4] = b + 2;
            indices[i + 5] = b + 3;
        }
        var mesh = new Mesh { Name = name, Vertices = vertices, Normals = normals, Uv = uv, Indices = indices };
        mesh.MarkChanged();
        return mesh;
    }
}

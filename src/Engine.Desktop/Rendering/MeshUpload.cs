using System.Numerics;
using Raylib_cs;
using Vellmark.Engine.Core;
using Mesh = Vellmark.Engine.Assets.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>
/// Copies a drawable mesh (<see cref="MeshCheck"/>) into raylib's arrays. Raylib indexes with 16 bits,
/// so a mesh with more vertices goes across unindexed, one vertex per corner; missing normals are made
/// from the triangles.
/// </summary>
internal static class MeshUpload
{
    public static RlMesh Build(Mesh mesh)
    {
        int n = mesh.Vertices.Length;
        int[] indices = mesh.Indices;
        Vector3[] normals = mesh.Normals.Length == n ? mesh.Normals : NormalsFromTriangles(mesh.Vertices, indices);
        bool indexed = n <= ushort.MaxValue + 1;
        int count = indexed ? n : indices.Length;
        var rl = new RlMesh { VertexCount = count, TriangleCount = indices.Length / 3 };
        rl.AllocVertices();
        rl.AllocNormals();
        rl.AllocTexCoords();
        bool colored = mesh.Colors.Length == n;
        if (colored) rl.AllocColors();
        if (indexed) rl.AllocIndices();
        Span<Vector3> pos = rl.VerticesAs<Vector3>();
        Span<Vector3> nor = rl.NormalsAs<Vector3>();
        Span<Vector2> uv = rl.TexCoordsAs<Vector2>();
        Span<Raylib_cs.Color> col = colored ? rl.ColorsAs<Raylib_cs.Color>() : default;
        for (int k = 0; k < count; k++)
        {
            int v = indexed ? k : indices[k];
            pos[k] = mesh.Vertices[v];
            nor[k] = normals[v];
            uv[k] = mesh.Uv.Length == n ? mesh.Uv[v] : Vector2.Zero;
            if (colored) col[k] = mesh.Colors[v].ToRaylib();
        }
        if (indexed)
        {
            Span<ushort> idx = rl.IndicesAs<ushort>();
            for (int k = 0; k < indices.Length; k++) idx[k] = (ushort)indices[k];
        }
        return rl;
    }

    /// <summary>
    /// Drawing needs only the GPU buffers: raylib's own copy of the vertex arrays is freed once uploaded
    /// (the engine's mesh keeps its arrays for batching, bounds and collision). The indices stay, small,
    /// as raylib tells an indexed mesh by them.
    /// </summary>
    public static unsafe void FreeCpuCopy(ref RlMesh rl)
    {
        Raylib.MemFree(rl.Vertices);
        Raylib.MemFree(rl.Normals);
        Raylib.MemFree(rl.TexCoords);
        Raylib.MemFree(rl.Colors);
        rl.Vertices = null;
        rl.Normals = null;
        rl.TexCoords = null;
        rl.Colors = null;
    }

    private static Vector3[] NormalsFromTriangles(Vector3[] vertices, int[] indices)
    {
        var normals = new Vector3[vertices.Length];
        for (int t = 0; t < indices.Length; t += 3)
        {
            Vector3 a = vertices[indices[t]], b = vertices[indices[t + 1]], c = vertices[indices[t + 2]];
            // Front faces have (b - a) × (c - a) pointing out of the mesh.
            Vector3 face = Vector3.Cross(b - a, c - a);
            normals[indices[t]] += face;
            normals[indices[t + 1]] += face;
            normals[indices[t + 2]] += face;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }
        return normals;
    }
}

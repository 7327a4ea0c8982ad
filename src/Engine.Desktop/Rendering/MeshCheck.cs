using Mesh = Vellmark.Engine.Assets.Mesh;

namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>What keeps a mesh from being drawn: indices that are not whole triangles of its own vertices.</summary>
internal static class MeshCheck
{
    /// <summary>Null for a drawable mesh, else the problem in words.</summary>
    public static string? Problem(Mesh mesh)
    {
        int[] indices = mesh.Indices;
        int n = mesh.Vertices.Length;
        if (indices.Length == 0 || indices.Length % 3 != 0) return $"{indices.Length} indices is not a list of triangles";
        foreach (int i in indices)
        {
            if ((uint)i >= (uint)n) return $"index {i} is outside its {n} vertices";
        }
        return null;
    }
}

using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Assets;

/// <summary>A triangle mesh: positions, normals, texture coordinates, optional vertex colours, indices.</summary>
public sealed class Mesh : Asset
{
    public Vector3[] Vertices { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    public Vector2[] Uv { get; set; } = [];

    /// <summary>Per-vertex colours multiplied with the material colour; empty means white.</summary>
    public Color[] Colors { get; set; } = [];

    public int[] Indices { get; set; } = [];

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    public int Version { get; private set; }

    /// <summary>Recomputes the bounds and tells backends to upload again; call after changing the arrays.</summary>
    public void MarkChanged()
    {
        if (Vertices.Length > 0)
        {
            Vector3 min = Vertices[0], max = Vertices[0];
            foreach (Vector3 v in Vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            BoundsMin = min;
            BoundsMax = max;
        }
        Version++;
    }
}

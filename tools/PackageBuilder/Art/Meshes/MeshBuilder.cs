using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>
/// Collects flat-shaded faces (each face its own vertices with the face normal) into a mesh: the
/// low-poly look of every model of the game.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];

    /// <summary>The height range that <see cref="Surface.Mapping.Height"/> gradients span.</summary>
    public float GradientBottom { get; set; }

    public float GradientTop { get; set; } = 1;

    /// <summary>Applied to every point added from now on.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public int VertexCount => _positions.Count;

    /// <summary>A convex planar polygon, counter-clockwise seen from outside (its front side).</summary>
    public void Polygon(ReadOnlySpan<Vector3> points, Surface surface)
    {
        if (points.Length < 3) return;
        Span<Vector3> world = points.Length <= 32 ? stackalloc Vector3[points.Length] : new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++) world[i] = Vector3.Transform(points[i], Transform);
        Vector3 n = Vector3.Zero;
        for (int i = 0; i < world.Length; i++)
        {
            Vector3 a = world[i], b = world[(i + 1) % world.Length];
            n += new Vector3((a.Y - b.Y) * (a.Z + b.Z), (a.Z - b.Z) * (a.X + b.X), (a.X - b.X) * (a.Y + b.Y));
        }
        if (n.LengthSquared() < 1e-14f) return;
        n = Vector3.Normalize(n);
        int first = _positions.Count;
        for (int i = 0; i < world.Length; i++)
        {
            _positions.Add(world[i]);
            _normals.Add(n);
            // UVs follow the untransformed points, so a part's paint moves with it.
            _uvs.Add(surface.UvOf(points[i], GradientBottom, GradientTop));
            _colors.Add(surface.Tint);
        }
        for (int i = 1; i < world.Length - 1; i++)
        {
            _indices.Add(first);
            _indices.Add(first + i);
            _indices.Add(first + i + 1);
        }
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Surface surface) => Polygon([a, b, c, d], surface);

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Surface surface) => Polygon([a, b, c], surface);

    /// <summary>Adds another builder's faces (with this builder's transform applied on top).</summary>
    public void Append(MeshBuilder other)
    {
        int offset = _positions.Count;
        Matrix4x4 normalMatrix = NormalMatrix(Transform);
        for (int i = 0; i < other._positions.Count; i++)
        {
            _positions.Add(Vector3.Transform(other._positions[i], Transform));
            _normals.Add(Vector3.Normalize(Vector3.TransformNormal(other._normals[i], normalMatrix)));
            _uvs.Add(other._uvs[i]);
            _colors.Add(other._colors[i]);
        }
        foreach (int index in other._indices) _indices.Add(index + offset);
    }

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (_positions.Count == 0) return (Vector3.Zero, Vector3.Zero);
        Vector3 min = _positions[0], max = _positions[0];
        foreach (Vector3 p in _positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>Moves every vertex added so far.</summary>
    public void Translate(Vector3 offset)
    {
        for (int i = 0; i < _positions.Count; i++) _positions[i] += offset;
    }

    public bool IsEmpty => _positions.Count == 0;

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh
        {
            Name = name,
            Vertices = [.. _positions],
            Normals = [.. _normals],
            Uv = [.. _uvs],
            Colors = [.. _colors],
            Indices = [.. _indices],
        };
        mesh.MarkChanged();
        return mesh;
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 m)
    {
        if (!Matrix4x4.Invert(m, out Matrix4x4 inverse)) return m;
        return Matrix4x4.Transpose(inverse);
    }
}

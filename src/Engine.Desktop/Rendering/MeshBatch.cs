using System.Numerics;
using Raylib_cs;
using Vellmark.Engine.Rendering;
using Mesh = Vellmark.Engine.Assets.Mesh;
using Color = Vellmark.Engine.Core.Color;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using RlTexture = Raylib_cs.Texture2D;

namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>
/// Opaque small meshes merged each frame, already in world space, into one vertex buffer per texture
/// and shader: forty cars then cost a few draw calls instead of forty, which is what a software
/// renderer feels most. The material colour goes into the vertex colours.
/// </summary>
internal sealed unsafe class MeshBatch : IDisposable
{
    /// <summary>Meshes with more vertices than this draw on their own.</summary>
    public const int MaxMeshVertices = 4096;

    // A software renderer keeps GPU buffers in the process: each of these costs 0.7 MB there. A bigger
    // board than this fills only means one more draw call.
    private const int VertexCapacity = 16384;
    private const int IndexCapacity = VertexCapacity * 3;

    // Buffers taken in turn, so one is never rewritten while the frames before may still read it.
    private const int BufferCount = 4;

    private readonly Vector3[] _positions = new Vector3[VertexCapacity];
    private readonly Vector3[] _normals = new Vector3[VertexCapacity];
    private readonly Vector2[] _uv = new Vector2[VertexCapacity];
    private readonly RlColor[] _colors = new RlColor[VertexCapacity];
    private readonly ushort[] _indices = new ushort[IndexCapacity];
    private readonly RlMesh[] _buffers = new RlMesh[BufferCount];
    private int _next;
    private BatchEntry[] _entries = new BatchEntry[64];
    private int _entryCount;
    private int _vertexCount;
    private int _indexCount;

    public MeshBatch()
    {
        for (int i = 0; i < BufferCount; i++)
        {
            var buffer = new RlMesh { VertexCount = VertexCapacity, TriangleCount = IndexCapacity / 3 };
            buffer.AllocVertices();
            buffer.AllocNormals();
            buffer.AllocTexCoords();
            buffer.AllocColors();
            buffer.AllocIndices();
            Raylib.UploadMesh(ref buffer, true);
            // Each frame's vertices go straight from the arrays above into the GPU buffers.
            MeshUpload.FreeCpuCopy(ref buffer);
            _buffers[i] = buffer;
        }
    }

    /// <summary>Whether a drawable mesh can join a batch: small, with a normal per vertex.</summary>
    public static bool Accepts(Mesh mesh) =>
        mesh.Vertices.Length <= MaxMeshVertices && mesh.Indices.Length <= IndexCapacity && mesh.Normals.Length == mesh.Vertices.Length;

    public void Add(MeshRenderer renderer, RlTexture texture, bool unlit)
    {
        if (_entryCount == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        _entries[_entryCount++] = new BatchEntry(renderer, texture, unlit);
    }

    /// <summary>Draws what was added, grouped, with the given material (its shader and texture are set per group), and empties the batch.</summary>
    public void Draw(ref RlMaterial material, Shader lit, Shader plain)
    {
        if (_entryCount == 0) return;
        Array.Sort(_entries, 0, _entryCount);
        for (int i = 0; i < _entryCount; i++)
        {
            ref readonly BatchEntry e = ref _entries[i];
            bool lastOfGroup = i == _entryCount - 1 || _entries[i + 1].CompareTo(e) != 0;
            Mesh mesh = e.Renderer.Mesh!;
            if (_vertexCount + mesh.Vertices.Length > VertexCapacity || _indexCount + mesh.Indices.Length > IndexCapacity) Flush(ref material, e, lit, plain);
            Append(e.Renderer, mesh);
            if (lastOfGroup) Flush(ref material, e, lit, plain);
        }
        Array.Clear(_entries, 0, _entryCount);
        _entryCount = 0;
    }

    private void Append(MeshRenderer renderer, Mesh mesh)
    {
        int[] indices = mesh.Indices;
        int n = mesh.Vertices.Length;
        Matrix4x4 world = renderer.Transform.LocalToWorldMatrix;
        Matrix4x4 normalMatrix = Matrix4x4.Invert(world, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : world;
        Color tint = renderer.SharedMaterial?.Color ?? Color.White;
        Vector2[] uv = mesh.Uv.Length == n ? mesh.Uv : [];
        Color[] colors = mesh.Colors.Length == n ? mesh.Colors : [];
        int b = _vertexCount;
        for (int v = 0; v < n; v++)
        {
            _positions[b + v] = Vector3.Transform(mesh.Vertices[v], world);
            _normals[b + v] = Vector3.TransformNormal(mesh.Normals[v], normalMatrix);
            _uv[b + v] = uv.Length > 0 ? uv[v] : Vector2.Zero;
            _colors[b + v] = (colors.Length > 0 ? colors[v] * tint : tint).ToRaylib();
        }
        for (int k = 0; k < indices.Length; k++) _indices[_indexCount + k] = (ushort)(b + indices[k]);
        _vertexCount += n;
        _indexCount += indices.Length;
    }

    private void Flush(ref RlMaterial material, in BatchEntry group, Shader lit, Shader plain)
    {
        if (_indexCount == 0) return;
        RlMesh draw = _buffers[_next];
        _next = (_next + 1) % BufferCount;
        fixed (Vector3* p = _positions) Raylib.UpdateMeshBuffer(draw, RlMesh.VboIdIndexVertices, p, _vertexCount * sizeof(Vector3), 0);
        fixed (Vector3* p = _normals) Raylib.UpdateMeshBuffer(draw, RlMesh.VboIdIndexNormals, p, _vertexCount * sizeof(Vector3), 0);
        fixed (Vector2* p = _uv) Raylib.UpdateMeshBuffer(draw, RlMesh.VboIdIndexTexCoords, p, _vertexCount * sizeof(Vector2), 0);
        fixed (RlColor* p = _colors) Raylib.UpdateMeshBuffer(draw, RlMesh.VboIdIndexColors, p, _vertexCount * sizeof(RlColor), 0);
        fixed (ushort* p = _indices) Raylib.UpdateMeshBuffer(draw, RlMesh.VboIdIndexIndices, p, _indexCount * sizeof(ushort), 0);
        draw.VertexCount = _vertexCount;
        draw.TriangleCount = _indexCount / 3;
        material.Shader = group.Unlit ? plain : lit;
        material.Maps[0].Texture = group.Texture;
        material.Maps[0].Color = RlColor.White;
        Raylib.DrawMesh(draw, material, Matrix4x4.Identity);
        _vertexCount = 0;
        _indexCount = 0;
    }

    public void Dispose()
    {
        foreach (RlMesh buffer in _buffers) Raylib.UnloadMesh(buffer);
    }
}

using System.Runtime.CompilerServices;
using Raylib_cs;
using Vellmark.Engine.Core;
using Mesh = Vellmark.Engine.Assets.Mesh;
using RlMesh = Raylib_cs.Mesh;
using RlTexture = Raylib_cs.Texture2D;
using Texture2D = Vellmark.Engine.Assets.Texture2D;

namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>
/// Uploads textures and meshes to the window's GPU on first use and again when their version changes;
/// frees the copies of collected assets whenever it uploads another, and all of them when the window closes.
/// </summary>
internal sealed unsafe class GpuCache : IDisposable
{
    private static int _lastGeneration;

    private readonly int _generation = Interlocked.Increment(ref _lastGeneration);
    private readonly WeakUploads<Texture2D, RlTexture> _textures = new(Raylib.UnloadTexture);
    private readonly WeakUploads<Mesh, RlMesh> _meshes = new(Raylib.UnloadMesh);
    // The mesh version last checked, and whether it could be drawn; weak, so unloaded meshes go.
    private readonly ConditionalWeakTable<Mesh, StrongBox<(int Version, bool Drawable)>> _checked = [];

    public GpuCache()
    {
        White = new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Raylib's 1×1 white texture, for untextured drawing.</summary>
    public RlTexture White { get; }

    /// <summary>Textures and meshes on the GPU now.</summary>
    public (int Textures, int Meshes) Uploaded => (_textures.Count, _meshes.Count);

    public RlTexture Texture(Texture2D? texture)
    {
        if (texture == null) return White;
        if (texture.BackendData is GpuHandle<RlTexture> h && h.Generation == _generation)
        {
            if (h.Version != texture.Version && !texture.PixelsReleased)
            {
                fixed (byte* p = texture.Rgba) Rlgl.UpdateTexture(h.Handle.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, p);
                h.Version = texture.Version;
            }
            return h.Handle;
        }
        if (texture.PixelsReleased)
        {
            // Uploaded to another window's GPU and let go there: nothing left to upload.
            Log.Error("Texture {0} has no pixels left to upload", texture.Name);
            texture.BackendData = new GpuHandle<RlTexture> { Handle = White, Version = texture.Version, Generation = _generation };
            return White;
        }
        _textures.Sweep();
        RlTexture handle;
        fixed (byte* p = texture.Rgba)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            handle = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(handle, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(handle, TextureWrap.Clamp);
        var created = new GpuHandle<RlTexture> { Handle = handle, Version = texture.Version, Generation = _generation };
        texture.BackendData = created;
        _textures.Add(texture, created);
        texture.Uploaded();
        return handle;
    }

    /// <summary>Whether the mesh has triangles to draw; a broken one is logged once per version.</summary>
    public bool IsDrawable(Mesh mesh)
    {
        if (_checked.TryGetValue(mesh, out StrongBox<(int Version, bool Drawable)>? seen) && seen.Value.Version == mesh.Version) return seen.Value.Drawable;
        string? problem = mesh.Vertices.Length == 0 ? null : MeshCheck.Problem(mesh);
        if (problem != null) Log.Error("Mesh {0} cannot be drawn: {1}", mesh.Name, problem);
        bool drawable = mesh.Vertices.Length > 0 && problem == null;
        _checked.AddOrUpdate(mesh, new StrongBox<(int, bool)>((mesh.Version, drawable)));
        return drawable;
    }

    /// <summary>The uploaded mesh, or null for an empty mesh or one that cannot be drawn.</summary>
    public GpuHandle<RlMesh>? Mesh(Mesh mesh)
    {
        if (mesh.BackendData is GpuHandle<RlMesh> h && h.Generation == _generation && h.Version == mesh.Version) return h;
        if (!IsDrawable(mesh)) return null;
        if (mesh.BackendData is GpuHandle<RlMesh> old && old.Generation == _generation) _meshes.Free(old);
        _meshes.Sweep();
        RlMesh built = MeshUpload.Build(mesh);
        Raylib.UploadMesh(ref built, false);
        MeshUpload.FreeCpuCopy(ref built);
        var created = new GpuHandle<RlMesh> { Handle = built, Version = mesh.Version, Generation = _generation };
        mesh.BackendData = created;
        _meshes.Add(mesh, created);
        return created;
    }

    public void Dispose()
    {
        _textures.FreeAll();
        _meshes.FreeAll();
    }
}

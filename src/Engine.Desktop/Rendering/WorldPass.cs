/*
 * Draws one frame's 3D scene in a fixed order, because later steps rely on the depth that earlier
 * ones wrote. Draw sets matrices and light in Begin, then splits the renderers: opaque meshes go
 * to the GPU or into the mesh batch, and the rest are queued with a sort key. Shadows and the
 * sorted queue follow with depth writes off, and End puts back the projection. The methods share
 * rlgl's global state and one material that is rewritten for each mesh. Quads wait in rlgl's
 * queue, so it is flushed before state they depend on changes.
 */
using System.Numerics;
using Raylib_cs;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Rendering;
using Color = Vellmark.Engine.Core.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using Material = Vellmark.Engine.Rendering.Material;
using Mesh = Vellmark.Engine.Assets.Mesh;
using Shader = Raylib_cs.Shader;
using Texture2D = Vellmark.Engine.Assets.Texture2D;

namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>
/// Draws renderers through a view into the current viewport: opaque meshes lit (small ones merged per
/// texture, <see cref="MeshBatch"/>), then soft shadows (<see cref="BlobShadow"/>) on
/// the light's shadow plane, then the blended renderers (meshes, sprites, lines, particles) far to
/// near. A mesh's front faces are those whose corners (a, b, c) have (b - a) × (c - a) pointing out of
/// it; opaque meshes show only those, blended ones both.
/// </summary>
internal sealed unsafe class WorldPass : IDisposable
{
    /// <summary>
    /// Shadow quads sit this far above the shadow plane, so a floor drawn at that height does not
    /// fight them in the depth test.
    /// </summary>
    private const float ShadowLift = 0.02f;
    private const int CullFront = 0;
    private const int CullBack = 1;
    private static readonly Color DefaultAmbient = new(0.8f, 0.8f, 0.8f);

    private readonly GpuCache _gpu;
    private readonly LitShader _lit = new();
    private readonly Shader _plainShader;
    private readonly Texture2D _blob = BlobTexture.Create(32);
    private readonly MeshBatch _batch = new();
    /// <summary>
    /// One material serves all unbatched meshes: DrawMesh overwrites its shader, texture and colour
    /// before each draw, so nothing set here lasts.
    /// </summary>
    private RlMaterial _material = Raylib.LoadMaterialDefault();
    /// <summary>
    /// Kept between frames and doubled when full; only the first _blendedCount entries count.
    /// </summary>
    private TransparentItem[] _blended = new TransparentItem[64];
    private int _blendedCount;

    public WorldPass(GpuCache gpu)
    {
        _gpu = gpu;
        _plainShader = _material.Shader;
    }

    public void Draw(in WorldView view, IReadOnlyList<Renderer> renderers, Light? light)
    {
        Begin(view, light);
        _blendedCount = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer r = renderers[i];
            if (!view.Draws(r.GameObject.Layer)) continue;
            // A mesh without a material counts as opaque. Renderers of other kinds are queued,
            // whatever their material says.
            if (r is MeshRenderer m && !(m.SharedMaterial?.IsTransparent ?? false)) DrawOpaque(m);
            else AddBlended(r, view);
        }
        // Merged meshes come after those DrawOpaque drew at once; the depth test makes that order
        // harmless.
        _batch.Draw(ref _material, _lit.Shader, _plainShader);
        // Shadows and blended renderers test depth but leave it alone, so they never hide each other
        // wrongly; sprites, lines and particles show from both sides.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawShadows(renderers, view, light);
        // The loop below needs queues in ascending order: once the first overlay turns the depth
        // test off, it stays off for the items after it.
        Array.Sort(_blended, 0, _blendedCount);
        bool overlay = false;
        for (int i = 0; i < _blendedCount; i++)
        {
            if (!overlay && _blended[i].Queue >= Material.OverlayQueue)
            {
                // Overlays (a warning line, say) read over whatever stands on them.
                overlay = true;
                // Shadows and quads still queued must go out while the depth test is on.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthTest();
            }
            DrawBlended(_blended[i].Renderer, view);
        }
        // The array outlives the frame, so stale entries would keep destroyed renderers in memory.
        Array.Clear(_blended, 0, _blendedCount);
        End();
    }

    private void Begin(in WorldView view, Light? light)
    {
        // Quads queued by earlier drawing go out under the matrices they were meant for.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Paired with the PopMatrix in End; the model-view matrix is not saved.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view.Projection.ToRaylib());
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view.View.ToRaylib());
        Rlgl.EnableDepthTest();
        // Opaque meshes are closed: their back faces need no drawing. OpenGL calls counter-clockwise
        // faces its front, so cull those when ours come out clockwise.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(view.FrontFacesClockwise ? CullFront : CullBack);
        if (light != null)
        {
            Color c = light.Color;
            float k = light.Intensity;
            _lit.SetLight(light.Transform.Forward, new Vector3(c.R * k, c.G * k, c.B * k), ToVector3(light.AmbientColor));
        }
        else
        {
            // Without a light, a black one stands in, so its direction adds nothing and only the
            // default ambient of 0.8 shows.
            _lit.SetLight(-Vector3.UnitY, Vector3.Zero, ToVector3(DefaultAmbient));
        }
    }

    /// <summary>
    /// Flushes first, while the pass's matrices and depth state still hold. Afterwards depth writes
    /// are on, the depth test is off and the model-view matrix is the identity, so a caller that
    /// needs another must set it again.
    /// </summary>
    private static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    private void DrawOpaque(MeshRenderer m)
    {
        if (m.Mesh == null || !_gpu.IsDrawable(m.Mesh)) return;
        if (!MeshBatch.Accepts(m.Mesh))
        {
            DrawMesh(m);
            return;
        }
        Material? material = m.SharedMaterial;
        _batch.Add(m, _gpu.Texture(material?.MainTexture), material != null && material.IsUnlit);
    }

    /// <summary>
    /// Serves opaque and blended meshes alike; culling and depth state are the caller's. Blended
    /// meshes skip DrawOpaque's checks, hence the null tests here. No material means lit and white.
    /// </summary>
    private void DrawMesh(MeshRenderer m)
    {
        if (m.Mesh == null) return;
        GpuHandle<RlMesh>? mesh = _gpu.Mesh(m.Mesh);
        if (mesh == null) return;
        Material? material = m.SharedMaterial;
        _material.Shader = material != null && material.IsUnlit ? _plainShader : _lit.Shader;
        _material.Maps[0].Texture = _gpu.Texture(material?.MainTexture);
        _material.Maps[0].Color = (material?.Color ?? Color.White).ToRaylib();
        Raylib.DrawMesh(mesh.Handle, _material, m.Transform.LocalToWorldMatrix.ToRaylib());
    }

    /// <summary>
    /// Depth is taken at the transform's position, so a large mesh or a long line sorts as a whole
    /// by that one point.
    /// </summary>
    private void AddBlended(Renderer r, in WorldView view)
    {
        int queue = r.SharedMaterial?.RenderQueue ?? Material.TransparentQueue;
        if (_blendedCount == _blended.Length) Array.Resize(ref _blended, _blended.Length * 2);
        _blended[_blendedCount++] = new TransparentItem(r, queue, view.DepthOf(r.Transform.Position));
    }

    private void DrawBlended(Renderer r, in WorldView view)
    {
        switch (r)
        {
            case MeshRenderer m:
                // A mesh draws at once, so the quads batched before it go first.
                Rlgl.DrawRenderBatchActive();
                DrawMesh(m);
                break;
            case SpriteRenderer s:
                DrawSprite(s);
                break;
            case LineRenderer l:
                DrawLine(l, view);
                break;
            case ParticleEffect p:
                DrawParticles(p, view);
                break;
        }
    }

    private void DrawShadows(IReadOnlyList<Renderer> renderers, in WorldView view, Light? light)
    {
        if (light == null || light.ShadowStrength <= 0) return;
        uint white = _gpu.White.Id;
        float plane = light.ShadowPlaneY;
        for (int i = 0; i < renderers.Count; i++)
        {
            // The material is not looked at, so a transparent mesh with CastShadow set casts a
            // shadow too.
            if (renderers[i] is not MeshRenderer { CastShadow: true, Mesh: Mesh mesh } m || !view.Draws(m.GameObject.Layer)) continue;
            Matrix4x4 world = m.Transform.LocalToWorldMatrix;
            Vector3 centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, world);
            Vector3 half = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f;
            // Only the local Y half extent counts, which is exact while the mesh is turned about Y
            // alone: centre 1 and half height 1 give bottom 0.
            float bottom = centre.Y - MathF.Abs(Vector3.TransformNormal(new Vector3(0, half.Y, 0), world).Y);
            float height = bottom - plane;
            // A body sunk up to 0.1 below the plane still casts, with its lift held at 0; a deeper
            // one does not.
            if (height < -0.1f) continue;
            Vector3 ax = Flat(Vector3.TransformNormal(new Vector3(half.X, 0, 0), world));
            Vector3 az = Flat(Vector3.TransformNormal(new Vector3(0, 0, half.Z), world));
            float lift = MathF.Max(0f, height);
            // Higher bodies cast fainter, softer shadows.
            float margin = 0.35f * MathF.Min(ax.Length(), az.Length()) + 0.05f + 0.3f * lift;
            // With half axes of 0.5 and strength 0.6, a body on the plane gets margin 0.225 and
            // alpha 0.6; one unit up, 0.525 and 0.3.
            float alpha = light.ShadowStrength / (1f + lift);
            BlobShadow.Draw(white, new Vector3(centre.X, plane + ShadowLift, centre.Z), ax, az, margin, RaylibConvert.ToByte(alpha), lift > 0.05f);
        }
    }

    private void DrawSprite(SpriteRenderer s)
    {
        if (s.Sprite is not Sprite sprite || sprite.Width <= 0 || sprite.Height <= 0) return;
        Texture2D tex = sprite.Texture;
        // A zero or negative scale falls back to 100, so a 50 pixel wide sprite spans 0.5 units
        // and hw is 0.25.
        float ppu = s.PixelsPerUnit > 0 ? s.PixelsPerUnit : 100f;
        float hw = sprite.Width / ppu * 0.5f, hh = sprite.Height / ppu * 0.5f;
        float u0 = sprite.X / (float)tex.Width, u1 = (sprite.X + sprite.Width) / (float)tex.Width;
        float v0 = sprite.Y / (float)tex.Height, v1 = (sprite.Y + sprite.Height) / (float)tex.Height;
        // Flipping swaps texture coordinates and leaves the corners in place.
        if (s.FlipX) (u0, u1) = (u1, u0);
        if (s.FlipY) (v0, v1) = (v1, v0);
        Matrix4x4 m = s.Transform.LocalToWorldMatrix;
        Color tint = s.Color * (s.SharedMaterial?.Color ?? Color.White);
        QuadBatch.Quad(_gpu.Texture(tex).Id, tint.ToRaylib(),
            Vector3.Transform(new Vector3(-hw, hh, 0), m), new Vector2(u0, v0),
            Vector3.Transform(new Vector3(-hw, -hh, 0), m), new Vector2(u0, v1),
            Vector3.Transform(new Vector3(hw, -hh, 0), m), new Vector2(u1, v1),
            Vector3.Transform(new Vector3(hw, hh, 0), m), new Vector2(u1, v0));
    }

    /// <summary>
    /// Draws a separate quad for each segment, widened across the view direction so that it faces
    /// the viewer; the quads are not mitred where they meet.
    /// </summary>
    private void DrawLine(LineRenderer l, in WorldView view)
    {
        Vector3[] points = l.Positions;
        if (points.Length < 2 || l.Width <= 0) return;
        Matrix4x4 m = l.Transform.LocalToWorldMatrix;
        var color = (l.Color * (l.SharedMaterial?.Color ?? Color.White)).ToRaylib();
        uint white = _gpu.White.Id;
        float half = l.Width * 0.5f;
        Vector3 a = l.UseWorldSpace ? points[0] : Vector3.Transform(points[0], m);
        for (int i = 1; i < points.Length; i++)
        {
            Vector3 b = l.UseWorldSpace ? points[i] : Vector3.Transform(points[i], m);
            Vector3 side = Vector3.Cross(b - a, view.Forward);
            // The cross product vanishes when two points coincide or the segment runs along the
            // view; normalising it would give NaN, so the segment is skipped.
            if (side.LengthSquared() > 1e-12f)
            {
                side = Vector3.Normalize(side) * half;
                QuadBatch.Quad(white, color, a + side, b + side, b - side, a - side);
            }
            // Moves on even after a skipped segment, so the next one starts at its own first
            // point.
            a = b;
        }
    }

    private void DrawParticles(ParticleEffect p, in WorldView view)
    {
        ReadOnlySpan<Particle> particles = p.Particles;
        if (particles.Length == 0) return;
        uint blob = _gpu.Texture(_blob).Id;
        Color tint = p.SharedMaterial?.Color ?? Color.White;
        foreach (ref readonly Particle q in particles)
        {
            // Size reaches out from the centre both ways: 0.5 gives a quad one unit wide.
            // Positions are used as world points, without the effect's transform.
            Vector3 r = view.Right * q.Size, u = view.Up * q.Size;
            QuadBatch.Quad(blob, (q.Color * tint).ToRaylib(), q.Position - r + u, q.Position + r + u, q.Position + r - u, q.Position - r - u);
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    private static Vector3 ToVector3(Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        // UnloadMaterial also frees a non-default shader and the map textures, so the lit shader,
        // which _lit frees, and the last mesh's cached texture are taken out first.
        _material.Shader = _plainShader;
        _material.Maps[0].Texture = _gpu.White;
        Raylib.UnloadMaterial(_material);
        _batch.Dispose();
        _lit.Dispose();
    }
}

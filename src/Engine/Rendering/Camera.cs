using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Rendering;

/// <summary>
/// A view into the 3D scene from its object's transform, looking along +Z with +Y up. Screen points are
/// pixels of <see cref="Scene.Screen"/> (origin top left, y down) with a depth in world units along
/// the camera's forward axis; viewport points run from (0, 0) at the bottom left to (1, 1) at the top
/// right, as the interface's viewport points do.
/// The 3D pass draws through <see cref="Main"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    private const float Deg2Rad = MathF.PI / 180f;

    /// <summary>The camera the 3D pass draws through; <see cref="Main"/> falls back to the first camera when none is marked.</summary>
    public bool IsMain;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView = 60f;

    public float NearClipPlane = 0.3f;

    public float FarClipPlane = 1000f;

    public Color ClearColor = new(0.19f, 0.3f, 0.47f);

    public bool Orthographic;

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize = 5f;

    /// <summary>
    /// Bit mask of the layers this camera draws (bit n = layer n): every layer but "UI" (5), whose 3D
    /// objects the interface draws itself.
    /// </summary>
    public int CullingMask = ~(1 << UiLayer);

    private const int UiLayer = 5;

    /// <summary>The first enabled camera marked main, else the first enabled camera; null without one.</summary>
    public static Camera? Main(Scene? scene = null)
    {
        scene ??= Scene.Active;
        if (scene == null) return null;
        IReadOnlyList<Camera> cameras = RenderRegistry.For(scene).Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].IsMain) return cameras[i];
        }
        return cameras.Count > 0 ? cameras[0] : null;
    }

    /// <summary>Width over height of the scene's screen.</summary>
    public float Aspect
    {
        get
        {
            ScreenInfo screen = GameObject.Scene.Screen;
            return screen.Width / (float)screen.Height;
        }
    }

    public bool Draws(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    /// <summary>World to camera space (+Z forward, +Y up), ignoring the transform's scale.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>
    /// Camera space to clip space with depth from -1 (near) to 1 (far), the OpenGL convention. The view
    /// stays left-handed, so a face whose (b - a) × (c - a) points at the camera winds clockwise on screen.
    /// </summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        float n = NearClipPlane, f = MathF.Max(FarClipPlane, NearClipPlane + 1e-3f);
        if (Orthographic)
        {
            float h = MathF.Max(OrthographicSize, 1e-6f);
            return new Matrix4x4(
                1f / (h * aspect), 0, 0, 0,
                0, 1f / h, 0, 0,
                0, 0, 2f / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }
        float s = 1f / MathF.Tan(Math.Clamp(FieldOfView, 1e-3f, 179f) * 0.5f * Deg2Rad);
        return new Matrix4x4(
            s / aspect, 0, 0, 0,
            0, s, 0, 0,
            0, 0, (f + n) / (f - n), 1,
            0, 0, -2f * f * n / (f - n), 0);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 viewport = WorldToViewportPoint(world);
        ScreenInfo screen = GameObject.Scene.Screen;
        return new Vector3(viewport.X * screen.Width, (1f - viewport.Y) * screen.Height, viewport.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        ScreenInfo screen = GameObject.Scene.Screen;
        return ViewportToWorldPoint(new Vector3(screenPoint.X / screen.Width, 1f - screenPoint.Y / screen.Height, screenPoint.Z));
    }

    /// <summary>A world point as (x, y) in 0..1 across the screen (y up) and its depth along the forward axis.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 view = Vector3.Transform(world, ViewMatrix);
        Vector4 clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix(Aspect));
        float w = MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, view.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint)
    {
        float ndcX = viewportPoint.X * 2f - 1f;
        float ndcY = viewportPoint.Y * 2f - 1f;
        float depth = viewportPoint.Z;
        float halfHeight = Orthographic
            ? OrthographicSize
            : depth * MathF.Tan(Math.Clamp(FieldOfView, 1e-3f, 179f) * 0.5f * Deg2Rad);
        var view = new Vector3(ndcX * halfHeight * Aspect, ndcY * halfHeight, depth);
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    protected internal override void OnEnable() => RenderRegistry.For(GameObject.Scene).Add(this);

    protected internal override void OnDisable() => RenderRegistry.For(GameObject.Scene).Remove(this);
}

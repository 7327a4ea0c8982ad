using System.Numerics;
using Vellmark.Engine.Rendering;

namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>Where the 3D pass looks from: the matrices and axes of a camera for one viewport.</summary>
/// <remarks>
/// <see cref="View"/> takes world points to view space, depth along +Z; <see cref="Right"/> and
/// <see cref="Up"/> are the world directions of the screen's right and up (billboards face the viewer
/// with them); <see cref="Forward"/> is the world direction the viewer looks along.
/// </remarks>
internal readonly record struct WorldView(Matrix4x4 View, Matrix4x4 Projection, Vector3 Forward, Vector3 Right, Vector3 Up, int CullingMask)
{
    public static WorldView From(Camera camera, float aspect)
    {
        var t = camera.Transform;
        return new WorldView(camera.ViewMatrix, camera.ProjectionMatrix(aspect), t.Forward, t.Right, t.Up, camera.CullingMask);
    }

    /// <summary>
    /// A view given as one matrix from world points to screen pixels (y down) and depth in pixels away
    /// from the viewer, drawn into a viewport of the given size; every layer draws.
    /// </summary>
    public static WorldView FromScreenMatrix(Matrix4x4 worldToScreen, float width, float height, float depthRange)
    {
        var toClip = new Matrix4x4(
            2f / width, 0, 0, 0,
            0, -2f / height, 0, 0,
            0, 0, 1f / depthRange, 0,
            -1, 1, 0, 1);
        Matrix4x4.Invert(worldToScreen, out Matrix4x4 inverse);
        return new WorldView(worldToScreen, toClip,
            Direction(Vector3.UnitZ, inverse), Direction(Vector3.UnitX, inverse), Direction(-Vector3.UnitY, inverse), ~0);
    }

    /// <summary>
    /// Whether front faces, whose corners (a, b, c) have (b - a) × (c - a) pointing out of the mesh,
    /// come out clockwise in window space (y up), as they do through a camera of our left-handed world.
    /// </summary>
    public bool FrontFacesClockwise
    {
        get
        {
            Matrix4x4 m = View * Projection;
            float det = m.M11 * (m.M22 * m.M33 - m.M23 * m.M32) - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31) + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);
            return det > 0;
        }
    }

    public bool Draws(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    public float DepthOf(Vector3 world) => Vector3.Transform(world, View).Z;

    private static Vector3 Direction(Vector3 axis, Matrix4x4 m)
    {
        Vector3 d = Vector3.TransformNormal(axis, m);
        return d.LengthSquared() > 1e-20f ? Vector3.Normalize(d) : axis;
    }
}

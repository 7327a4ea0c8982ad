/*
 * Renders a set of meshes as one transparent picture, with the camera distance worked out from
 * their size. Render first measures the turned vertices, then places a MeshRasterizer camera,
 * draws the meshes, adds the outline and resolves.
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.PackageBuilder.Art.Rendering;

/// <summary>A picture of a model: its meshes framed automatically from a view direction, with an outline.</summary>
internal static class ModelShot
{
    /// <summary>The classic three-quarter view from the front left, a little from above.</summary>
    public static readonly Vector3 FrontThreeQuarter = Vector3.Normalize(new Vector3(0.75f, -0.55f, -1f));

    /// <summary>
    /// The turn is in radians about the vertical axis. It also goes into the measured bounds, so
    /// the framing follows it.
    /// </summary>
    public static byte[] Render(IReadOnlyList<(Mesh Mesh, Texture2D? Texture)> parts, int width, int height, Vector3 viewDirection, float outline = 2.5f, float fill = 0.9f, float turn = 0f)
    {
        Matrix4x4 model = Matrix4x4.CreateRotationY(turn);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach ((Mesh mesh, _) in parts)
        {
            foreach (Vector3 v in mesh.Vertices)
            {
                Vector3 p = Vector3.Transform(v, model);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        Vector3 centre = (min + max) / 2;
        float radius = (max - min).Length() / 2;
        const float fov = 28f;
        // Fits the sphere around the box into the vertical field of view; dividing by 360 gives
        // the half angle in radians. Radius 1 and fill 0.9 give 1 / 0.242 / 0.9, about 4.6.
        float distance = radius / MathF.Sin(fov * MathF.PI / 360) / fill;
        var r = new MeshRasterizer(width, height);
        r.LookAt(centre - Vector3.Normalize(viewDirection) * distance, centre, fov);
        foreach ((Mesh mesh, Texture2D? texture) in parts) r.Draw(mesh, texture, model, Color.White);
        if (outline > 0) r.Outline(outline, new Color(0.12f, 0.13f, 0.2f));
        return r.Resolve();
    }
}

using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>
/// How a face is painted: a vertex colour, and its UVs, either one fixed point (flat colour from a
/// swatch) or a planar projection of the face onto a rectangle of the texture.
/// </summary>
internal readonly record struct Surface(Color Tint, UvRect Region, Surface.Mapping Map = Surface.Mapping.Centre, Vector3 UAxis = default, Vector3 VAxis = default, Vector3 Origin = default, Vector2 Extent = default, float Inset = 0.08f)
{
    public enum Mapping
    {
        /// <summary>Every vertex at the centre of the region.</summary>
        Centre,

        /// <summary>u from the world x of the vertex is ignored; v follows the height across the region (body gradients).</summary>
        Height,

        /// <summary>(u, v) = projections on UAxis and VAxis from Origin, divided by Extent.</summary>
        Planar,
    }

    public static Surface Flat(UvRect region, Color? tint = null) => new(tint ?? Color.White, region);

    public Vector2 UvOf(Vector3 p, float heightMin, float heightMax) => Map switch
    {
        Mapping.Height => Region.At(0.5f, heightMax > heightMin ? 1 - (p.Y - heightMin) / (heightMax - heightMin) : 0.5f, Inset),
        Mapping.Planar => Region.At(Vector3.Dot(p - Origin, UAxis) / Extent.X, Vector3.Dot(p - Origin, VAxis) / Extent.Y, Inset),
        _ => Region.Center,
    };
}

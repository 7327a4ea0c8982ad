using System.Numerics;
using Vellmark.Engine.Core;
using L = Vellmark.PackageBuilder.Art.CarTextureLayout;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>
/// The surfaces of one car: regions of the car texture layout, or, for a car that carries its own
/// colour, white with vertex colours.
/// </summary>
internal sealed class CarPaint
{
    private readonly Color? _own;

    public CarPaint(Color? ownColor)
    {
        _own = ownColor;
    }

    public Surface Body => _own is Color c ? Surface.Flat(L.White, c) : new Surface(Color.White, L.Body, Surface.Mapping.Height);

    public Surface BodyDark => _own is Color c ? Surface.Flat(L.White, Scale(c, 0.62f)) : Surface.Flat(L.BodyDark);

    public Surface BodyLight => _own is Color c ? Surface.Flat(L.White, Color.Lerp(c, Color.White, 0.4f)) : Surface.Flat(L.BodyLight);

    public Surface Accent => _own is not null ? Surface.Flat(L.White, new Color(1f, 0.8f, 0.15f)) : Surface.Flat(L.Accent);

    public Surface Dark => _own is not null ? Surface.Flat(L.White, new Color(0.17f, 0.18f, 0.23f)) : Surface.Flat(L.Dark);

    public Surface Silver => _own is not null ? Surface.Flat(L.White, new Color(0.83f, 0.85f, 0.89f)) : Surface.Flat(L.Silver);

    /// <summary>Bumpers: the silver swatch dimmed by the vertex colour.</summary>
    public Surface Bumper => _own is not null ? Surface.Flat(L.White, new Color(0.55f, 0.58f, 0.64f)) : Surface.Flat(L.Silver, new Color(0.68f, 0.7f, 0.75f));

    /// <summary>A fixed colour, whatever the car's texture (lights, signs, chrome).</summary>
    public static Surface Trim(Color color) => Surface.Flat(L.White, color);

    /// <summary>The number plate projected on a face: u along uAxis from origin over extent.X, v along vAxis over extent.Y.</summary>
    public Surface Plate(Vector3 origin, Vector3 uAxis, Vector3 vAxis, Vector2 extent) =>
        _own is not null ? BodyLight : new Surface(Color.White, L.Plate, Surface.Mapping.Planar, uAxis, vAxis, origin, extent);

    public static readonly Color HeadLight = new(1f, 0.97f, 0.78f);
    public static readonly Color TailLight = new(1f, 0.2f, 0.22f);
    public static readonly Color Glass = new(0.32f, 0.56f, 0.86f);
    public static readonly Color GlassFront = new(0.4f, 0.68f, 0.95f);
    public static readonly Color Shine = new(0.86f, 0.95f, 1f);

    private static Color Scale(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}

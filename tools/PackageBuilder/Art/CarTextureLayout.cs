using System.Numerics;

namespace Vellmark.PackageBuilder.Art;

/// <summary>
/// The layout shared by every car texture ("texture/Cars/1" … "11", "bomb_car", "red_car", "rush_car")
/// and the UVs of every car mesh, so any car texture fits any car skin: the game sets one texture on
/// all of a car's renderers except "car_glass". UV (0, 0) is the top left of the texture.
/// </summary>
public static class CarTextureLayout
{
    public const int Size = 256;

    /// <summary>The number plate (roof or bonnet): the car colour with the big number.</summary>
    public static readonly UvRect Plate = new(0, 0, 1, 0.625f);

    /// <summary>Body paint: a vertical gradient, light at the top (v small) to darker at the bottom.</summary>
    public static readonly UvRect Body = new(0, 0.625f, 0.5f, 0.25f);

    /// <summary>Body paint in shadow (sills, bumpers' undersides, lower panels).</summary>
    public static readonly UvRect BodyDark = new(0.5f, 0.625f, 0.25f, 0.25f);

    /// <summary>An accent colour that goes with the body (stripes, trims).</summary>
    public static readonly UvRect Accent = new(0.75f, 0.625f, 0.25f, 0.25f);

    /// <summary>Plain white: trims coloured by the mesh's vertex colours (lights, chrome, signs).</summary>
    public static readonly UvRect White = new(0, 0.875f, 0.25f, 0.125f);

    /// <summary>Near black: tyres, grilles, the chassis.</summary>
    public static readonly UvRect Dark = new(0.25f, 0.875f, 0.25f, 0.125f);

    /// <summary>Light grey: wheel hubs, bumpers.</summary>
    public static readonly UvRect Silver = new(0.5f, 0.875f, 0.25f, 0.125f);

    /// <summary>Body paint brightened: a highlight band.</summary>
    public static readonly UvRect BodyLight = new(0.75f, 0.875f, 0.25f, 0.125f);
}

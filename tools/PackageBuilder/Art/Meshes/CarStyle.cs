using System.Numerics;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>
/// The shape of one car: side profiles of the body and the cabin (points (z, y), counter-clockwise
/// with the front, +z, to the right), their half widths and bevels, the wheels and the trims.
/// Hood and Deck are the z ranges of the number decals on the body's top (Deck null: on the tail).
/// </summary>
internal sealed record CarStyle(
    string Name,
    Vector2[] Body,
    float BodyHalfWidth,
    float BodyBevel,
    Vector2[]? Cabin,
    float CabinHalfWidth,
    float CabinBevel,
    float WheelRadius,
    float WheelHalfWidth,
    float WheelX,
    float[] Axles,
    CarTrim Trim,
    Vector2? Hood,
    Vector2? Deck)
{
    /// <summary>Paint the whole car with vertex colours instead of a car texture (the double car has none).</summary>
    public Engine.Core.Color? OwnColor { get; init; }
}

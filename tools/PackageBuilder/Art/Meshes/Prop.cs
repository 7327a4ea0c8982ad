/*
 * Selects the shape that PropBuilder.Add builds; a value without a case there adds no geometry.
 */
namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>The kinds of scenery objects.</summary>
internal enum Prop
{
    RoundTree, PineTree, SnowPine, Palm, Bush, Rock, StreetLamp, TrafficCone, Bench, Hydrant,
    Fence, HayBale, Sunflower, Cactus, Snowman, Umbrella, BeachBall, Surfboard, Lollipop, CandyCane, Gumdrop, CupcakeTree, Present,
}

/*
 * Holds the table of scene skins as packed 0xRRGGBB literals, which C unpacks into engine colours
 * when the static field is initialised. Each entry sits at index id − 1.
 */
using Vellmark.Engine.Core;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>The six scene skins (ids 1 … 6): city, farm, desert, snow, beach, candy land.</summary>
internal static class SceneThemes
{
    /// <summary>
    /// Each cast to byte keeps the low eight bits of the shifted value, so 0x7ED957 gives 0x7E,
    /// 0xD9 and 0x57.
    /// </summary>
    private static Color C(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// The arguments are positional: seven colours follow the name, so two swapped ones still
    /// compile. A prop listed twice, like Cactus in the desert, fills two of the six slots.
    /// </summary>
    public static readonly SceneTheme[] All =
    [
        new(1, "city", C(0x7ED957), C(0x6ACB48), C(0x4E9A36), C(0xFFFFFF), C(0xF2333F), C(0xFFFFFF), C(0xD9DDE6),
            [Prop.RoundTree, Prop.StreetLamp, Prop.TrafficCone, Prop.Bench, Prop.Bush, Prop.Hydrant]),
        new(2, "farm", C(0xA4E35E), C(0x92D64E), C(0x6E9E3A), C(0xFFF3DE), C(0x3CB44A), C(0xFFFFFF), C(0xE8D3A8),
            [Prop.RoundTree, Prop.Fence, Prop.HayBale, Prop.Sunflower, Prop.PineTree, Prop.Bush]),
        new(3, "desert", C(0xF7D58B), C(0xEEC673), C(0xC99A4E), C(0xFFE6C4), C(0xFF8A26), C(0xFFFFFF), C(0xE9B96A),
            [Prop.Cactus, Prop.Rock, Prop.Palm, Prop.Cactus, Prop.Rock, Prop.Bush]),
        new(4, "snow", C(0xF4FAFF), C(0xE2EEFA), C(0xB9CDE6), C(0xE8F2FF), C(0x2F8BFF), C(0xFFFFFF), C(0xFFFFFF),
            [Prop.SnowPine, Prop.Snowman, Prop.Rock, Prop.SnowPine, Prop.Present, Prop.StreetLamp]),
        new(5, "beach", C(0xFBE3A6), C(0xF4D58E), C(0xD9B46A), C(0xFFF4E2), C(0x19C3C8), C(0xFFE14D), C(0xFFF1CF),
            [Prop.Palm, Prop.Umbrella, Prop.BeachBall, Prop.Rock, Prop.Surfboard, Prop.Palm]),
        new(6, "candy", C(0xFFC9E8), C(0xFFB5DD), C(0xE58BC0), C(0xFFE2F6), C(0xFF5CB8), C(0xFFFFFF), C(0xFFF0FA),
            [Prop.Lollipop, Prop.CandyCane, Prop.Gumdrop, Prop.CupcakeTree, Prop.Lollipop, Prop.Present]),
    ];
}

/*
 * Holds the measurements from which CarBuilder.Build makes each car: profiles, half widths,
 * bevels, wheels, trim flags and the z ranges of the number plates. P turns flat lists of z, y
 * pairs into the profile points. Static fields are initialised in the order they stand, so
 * SedanBody and SedanCabin must stay above Skins and Red, which read them. The sedan, taxi, police
 * and red cars share those two arrays, so moving one point reshapes all four.
 */
using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>The 14 car skins (ids 1 … 14) and the special cars, each a different silhouette or trim.</summary>
internal static class CarStyles
{
    /// <summary>
    /// Mirrors are placed on the cabin, so that flag adds nothing to a style whose Cabin is null.
    /// Bumpers also raises the lower edge of a tail plate from 0.1 to 0.15 above the body's bottom.
    /// </summary>
    private const CarTrim Street = CarTrim.Bumpers | CarTrim.Mirrors;

    /// <summary>
    /// Pairs the numbers up as (z, y), so P(-1, 0.14f, 1, 0.14f) gives the two points (-1, 0.14)
    /// and (1, 0.14). List the points counter-clockwise, with +z to the right, because edge normals
    /// taken as (d.Y, -d.X) point outwards only in that order.
    /// </summary>
    private static Vector2[] P(params float[] zy)
    {
        // The integer division drops an unpaired last number without an error.
        var points = new Vector2[zy.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(zy[2 * i], zy[2 * i + 1]);
        return points;
    }

    /// <summary>
    /// The underside comes first, then the nose, the top from front to back, and the tail. The last
    /// point joins back to the first, so the first is not repeated.
    /// </summary>
    private static readonly Vector2[] SedanBody = P(-1, 0.14f, 1, 0.14f, 1.02f, 0.32f, 0.95f, 0.42f, 0.42f, 0.47f, -0.62f, 0.48f, -0.96f, 0.45f, -1.02f, 0.32f);
    /// <summary>
    /// The cabin's base at 0.46 lies a little below the body's top there (about 0.47 to 0.48), so
    /// the two solids overlap and leave no gap.
    /// </summary>
    private static readonly Vector2[] SedanCabin = P(-0.64f, 0.46f, 0.4f, 0.46f, 0.14f, 0.76f, -0.44f, 0.76f);

    /// <summary>The skins by car id − 1.</summary>
    public static readonly CarStyle[] Skins =
    [
        new("compact",
            P(-0.85f, 0.12f, 0.85f, 0.12f, 0.88f, 0.3f, 0.8f, 0.42f, 0.32f, 0.47f, -0.8f, 0.47f, -0.88f, 0.3f), 0.46f, 0.08f,
            P(-0.8f, 0.45f, 0.3f, 0.45f, 0.06f, 0.76f, -0.7f, 0.76f), 0.41f, 0.07f,
            0.19f, 0.09f, 0.41f, [0.52f, -0.54f], Street, new(0.34f, 0.84f), null),
        new("sedan", SedanBody, 0.48f, 0.07f, SedanCabin, 0.41f, 0.06f,
            0.2f, 0.1f, 0.43f, [0.62f, -0.64f], Street, new(0.42f, 0.96f), new(-0.98f, -0.64f)),
        new("sports",
            P(-1, 0.12f, 1, 0.12f, 1.03f, 0.24f, 0.9f, 0.33f, 0.3f, 0.4f, -0.72f, 0.43f, -1, 0.41f, -1.03f, 0.27f), 0.5f, 0.06f,
            P(-0.62f, 0.39f, 0.26f, 0.39f, -0.06f, 0.62f, -0.46f, 0.62f), 0.38f, 0.06f,
            0.2f, 0.11f, 0.45f, [0.64f, -0.62f], Street | CarTrim.Spoiler | CarTrim.SideIntakes, new(0.3f, 0.98f), new(-1, -0.64f)),
        new("suv",
            P(-1, 0.22f, 1, 0.22f, 1.02f, 0.42f, 0.95f, 0.56f, 0.5f, 0.6f, -0.98f, 0.6f, -1.02f, 0.42f), 0.5f, 0.08f,
            P(-0.97f, 0.58f, 0.46f, 0.58f, 0.25f, 0.9f, -0.93f, 0.9f), 0.45f, 0.07f,
            0.25f, 0.12f, 0.44f, [0.62f, -0.62f], Street | CarTrim.RoofRack | CarTrim.SideSteps, new(0.5f, 0.96f), null),
        new("pickup",
            P(-1.05f, 0.18f, 1.05f, 0.18f, 1.07f, 0.4f, 1, 0.52f, 0.52f, 0.56f, -1.05f, 0.56f, -1.08f, 0.4f), 0.5f, 0.07f,
            P(-0.22f, 0.54f, 0.5f, 0.54f, 0.3f, 0.86f, -0.16f, 0.86f), 0.46f, 0.06f,
            0.24f, 0.12f, 0.44f, [0.66f, -0.66f], Street | CarTrim.TruckBed, new(0.52f, 1.0f), null),
        new("van",
            P(-1, 0.16f, 1, 0.16f, 1.03f, 0.38f, 0.96f, 0.5f, 0.72f, 0.53f, -1, 0.53f, -1.02f, 0.36f), 0.5f, 0.08f,
            P(-0.98f, 0.51f, 0.7f, 0.51f, 0.46f, 0.94f, -0.95f, 0.94f), 0.47f, 0.08f,
            0.21f, 0.11f, 0.43f, [0.66f, -0.66f], Street | CarTrim.SideNumbers, null, null),
        new("taxi", SedanBody, 0.48f, 0.07f, SedanCabin, 0.41f, 0.06f,
            0.2f, 0.1f, 0.43f, [0.62f, -0.64f], Street | CarTrim.TaxiSign | CarTrim.Checker, new(0.42f, 0.96f), new(-0.98f, -0.64f)),
        new("police", SedanBody, 0.48f, 0.07f, SedanCabin, 0.41f, 0.06f,
            0.2f, 0.1f, 0.43f, [0.62f, -0.64f], Street | CarTrim.LightBar | CarTrim.DoorBand | CarTrim.BullBar, new(0.42f, 0.96f), new(-0.98f, -0.64f)),
        new("racer",
            P(-1, 0.1f, 1.02f, 0.1f, 1.06f, 0.18f, 0.5f, 0.33f, -0.72f, 0.4f, -1, 0.37f), 0.36f, 0.05f,
            P(-0.5f, 0.36f, 0.12f, 0.36f, -0.06f, 0.54f, -0.38f, 0.54f), 0.22f, 0.06f,
            0.22f, 0.13f, 0.46f, [0.66f, -0.7f], CarTrim.FrontWing | CarTrim.RearWing, new(0.2f, 0.98f), null),
        new("buggy",
            P(-0.82f, 0.26f, 0.82f, 0.26f, 0.92f, 0.4f, 0.62f, 0.5f, -0.86f, 0.52f, -0.92f, 0.38f), 0.36f, 0.06f,
            null, 0, 0,
            0.3f, 0.13f, 0.46f, [0.6f, -0.6f], CarTrim.RollCage | CarTrim.BullBar | CarTrim.Exhausts, new(0.2f, 0.84f), null),
        new("truck",
            P(-1.05f, 0.2f, 1.05f, 0.2f, 1.08f, 0.46f, 1.02f, 0.56f, -1.05f, 0.56f, -1.07f, 0.4f), 0.5f, 0.06f,
            P(0.42f, 0.54f, 1.02f, 0.54f, 0.96f, 0.98f, 0.46f, 0.98f), 0.48f, 0.07f,
            0.2f, 0.11f, 0.43f, [0.72f, -0.36f, -0.78f], CarTrim.Bumpers | CarTrim.Mirrors | CarTrim.CargoBox, null, null),
        new("jeep",
            P(-0.95f, 0.24f, 0.95f, 0.24f, 0.98f, 0.48f, 0.9f, 0.58f, 0.4f, 0.6f, -0.95f, 0.6f, -0.98f, 0.46f), 0.5f, 0.05f,
            P(-0.92f, 0.58f, 0.36f, 0.58f, 0.3f, 0.9f, -0.9f, 0.9f), 0.47f, 0.05f,
            0.26f, 0.13f, 0.46f, [0.6f, -0.6f], Street | CarTrim.SpareTyre | CarTrim.BullBar | CarTrim.RoofRack, new(0.42f, 0.88f), null),
        new("muscle",
            P(-1.02f, 0.13f, 1.02f, 0.13f, 1.04f, 0.3f, 0.98f, 0.4f, 0.3f, 0.45f, -0.62f, 0.46f, -1, 0.44f, -1.04f, 0.3f), 0.5f, 0.05f,
            P(-0.64f, 0.44f, 0.28f, 0.44f, 0.04f, 0.7f, -0.46f, 0.7f), 0.42f, 0.05f,
            0.21f, 0.13f, 0.44f, [0.64f, -0.64f], Street | CarTrim.HoodScoop | CarTrim.Stripes | CarTrim.Exhausts, new(0.52f, 0.98f), new(-1, -0.64f)),
        new("supercar",
            P(-1.02f, 0.11f, 1.02f, 0.11f, 1.05f, 0.2f, 0.6f, 0.32f, -0.4f, 0.4f, -1, 0.4f, -1.05f, 0.26f), 0.52f, 0.05f,
            P(-0.66f, 0.37f, 0.5f, 0.34f, 0.0f, 0.58f, -0.5f, 0.58f), 0.4f, 0.07f,
            0.2f, 0.12f, 0.46f, [0.66f, -0.64f], CarTrim.Bumpers | CarTrim.RearWing | CarTrim.SideIntakes, new(0.5f, 1.0f), new(-1.0f, -0.68f)),
    ];

    /// <summary>
    /// With no cabin, its half width and bevel are unused and the trims measure the roof from the
    /// body. Deck is null, yet the tail gets no plate: 0.29 to 0.41 is 0.12 high, under the 0.16
    /// that CarBuilder asks for.
    /// </summary>
    public static readonly CarStyle Bomb = new("bomb_car",
        P(-0.85f, 0.14f, 0.85f, 0.14f, 0.88f, 0.32f, 0.78f, 0.44f, -0.8f, 0.46f, -0.88f, 0.32f), 0.46f, 0.09f,
        null, 0, 0,
        0.21f, 0.1f, 0.42f, [0.54f, -0.54f], CarTrim.Bumpers | CarTrim.Bomb, new(0.4f, 0.84f), null);

    /// <summary>
    /// OwnColor replaces the car texture with vertex colours. Hood and Deck are null and the tail
    /// has only 0.27 to 0.38 free, too low for a plate, so this car shows no numbers and its
    /// CarModel.DecalsBehind is null.
    /// </summary>
    public static readonly CarStyle Double = new("double_car",
        P(-1, 0.12f, 1, 0.12f, 1.03f, 0.24f, 0.9f, 0.33f, 0.3f, 0.4f, -0.72f, 0.43f, -1, 0.41f, -1.03f, 0.27f), 0.5f, 0.06f,
        P(-0.62f, 0.39f, 0.26f, 0.39f, -0.06f, 0.62f, -0.46f, 0.62f), 0.38f, 0.06f,
        0.2f, 0.11f, 0.45f, [0.64f, -0.62f], CarTrim.Bumpers | CarTrim.Spoiler | CarTrim.Chevrons, null, null)
    {
        OwnColor = new Color(0.62f, 0.36f, 1f),
    };

    /// <summary>
    /// The packet lies at the middle of the cabin roof, which runs from z = -0.44 to 0.14, so at z
    /// = -0.15.
    /// </summary>
    public static readonly CarStyle Red = SedanLike("red_car", Street | CarTrim.RedPacket);

    /// <summary>
    /// The body's underside is at 0.42, the same as the wheel radius, so the axles are level with
    /// it. The wheels reach x = 0.58 + 0.2 = 0.78, well outside the body's 0.6.
    /// </summary>
    public static readonly CarStyle Rush = new("rush_car",
        P(-1.15f, 0.42f, 1.15f, 0.42f, 1.18f, 0.66f, 1.08f, 0.78f, 0.5f, 0.82f, -1.15f, 0.82f, -1.18f, 0.62f), 0.6f, 0.08f,
        P(-0.7f, 0.8f, 0.44f, 0.8f, 0.24f, 1.14f, -0.62f, 1.14f), 0.5f, 0.07f,
        0.42f, 0.2f, 0.58f, [0.72f, -0.72f], CarTrim.Plough | CarTrim.Stacks | CarTrim.LightBar, new(0.5f, 1.08f), null);

    /// <summary>
    /// Repeats the sedan's figures with other trims; the sedan, taxi and police entries in Skins
    /// hold their own copies, so a number changed here does not reach them. After the inset of 0.06
    /// the plates run from z = 0.48 to 0.90 and from -0.92 to -0.70.
    /// </summary>
    private static CarStyle SedanLike(string name, CarTrim trim) => new(name, SedanBody, 0.48f, 0.07f, SedanCabin, 0.41f, 0.06f,
        0.2f, 0.1f, 0.43f, [0.62f, -0.64f], trim, new(0.42f, 0.96f), new(-0.98f, -0.64f));
}

/*
 * Gives each extra part its own bit, so a style combines them with | and code tests one with &.
 * CarTrims.Add builds the parts, except Bumpers and SideNumbers, which CarBuilder builds.
 */
namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>The extra parts that give each car skin its own look.</summary>
[Flags]
internal enum CarTrim
{
    None = 0,
    Bumpers = 1 << 0,
    Mirrors = 1 << 1,
    TaxiSign = 1 << 2,
    LightBar = 1 << 3,
    Spoiler = 1 << 4,
    RearWing = 1 << 5,
    FrontWing = 1 << 6,
    RoofRack = 1 << 7,
    TruckBed = 1 << 8,
    CargoBox = 1 << 9,
    SpareTyre = 1 << 10,
    BullBar = 1 << 11,
    HoodScoop = 1 << 12,
    Stripes = 1 << 13,
    RollCage = 1 << 14,
    SideIntakes = 1 << 15,
    Exhausts = 1 << 16,
    Bomb = 1 << 17,
    RedPacket = 1 << 18,
    Chevrons = 1 << 19,
    Plough = 1 << 20,
    DoorBand = 1 << 21,
    Checker = 1 << 22,
    SideSteps = 1 << 23,
    SideNumbers = 1 << 24,
    Stacks = 1 << 25,
}

using System.Numerics;

namespace Vellmark.Benchmarks;

/// <summary>
/// The benchmark board, described once for both worlds: a ground, four walls, 60 car-sized boxes
/// dropped in a 6 × 5 × 2 stack with a little yaw, and three trigger lines lying across the floor.
/// </summary>
internal static class PhysicsBoard
{
    public const int Cars = 60;
    public static readonly Vector3 CarSize = new(1f, 0.6f, 2f);

    public static readonly (Vector3 Position, Vector3 Size)[] Statics =
    [
        (new Vector3(0, -0.5f, 5), new Vector3(20, 1, 30)),
        (new Vector3(-3.65f, 1.5f, 5), new Vector3(1, 3, 12)),
        (new Vector3(3.65f, 1.5f, 5), new Vector3(1, 3, 12)),
        (new Vector3(0, 1.5f, -0.55f), new Vector3(8.3f, 3, 1)),
        (new Vector3(0, 1.5f, 10.85f), new Vector3(8.3f, 3, 1)),
    ];

    public static readonly (Vector3 Position, Vector3 Size)[] Lines =
    [
        (new Vector3(0, 0.2f, 2), new Vector3(6, 0.4f, 0.3f)),
        (new Vector3(0, 0.2f, 5), new Vector3(6, 0.4f, 0.3f)),
        (new Vector3(0, 0.2f, 8), new Vector3(6, 0.4f, 0.3f)),
    ];

    public static (Vector3 Position, Quaternion Rotation) Car(int index)
    {
        int column = index % 6;
        int row = index / 6 % 5;
        int level = index / 30;
        var position = new Vector3(-2.55f + column * 1.02f, 0.35f + level * 0.7f, 1.05f + row * 2.05f);
        float yaw = ((index * 37) % 11 - 5) * 0.02f;
        return (position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
    }
}

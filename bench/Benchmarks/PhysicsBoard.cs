using System.Numerics;

namespace Vellmark.Benchmarks;

/// <summary>
/// The benchmark board, described once for both worlds: a ground, four walls, car-sized boxes dropped
/// in two layers of six columns with a little yaw (the board grows longer with the count), and a
/// trigger line lying across the floor every three metres.
/// </summary>
internal sealed class PhysicsBoard(int cars)
{
    public const float RowPitch = 2.05f;

    public static readonly Vector3 CarSize = new(1f, 0.6f, 2f);

    public int Cars { get; } = cars;

    private int Rows => (Cars + 11) / 12;

    private float Length => Rows * RowPitch + 0.6f;

    public (Vector3 Position, Vector3 Size)[] Statics =>
    [
        (new Vector3(0, -0.5f, Length / 2), new Vector3(20, 1, Length + 20)),
        (new Vector3(-3.65f, 1.5f, Length / 2), new Vector3(1, 3, Length + 2)),
        (new Vector3(3.65f, 1.5f, Length / 2), new Vector3(1, 3, Length + 2)),
        (new Vector3(0, 1.5f, -0.55f), new Vector3(8.3f, 3, 1)),
        (new Vector3(0, 1.5f, Length + 0.55f), new Vector3(8.3f, 3, 1)),
    ];

    public (Vector3 Position, Vector3 Size)[] Lines =>
        [.. Enumerable.Range(0, (int)(Length / 3)).Select(i => (new Vector3(0, 0.2f, 2 + 3 * i), new Vector3(6, 0.4f, 0.3f)))];

    public static (Vector3 Position, Quaternion Rotation) Car(int index)
    {
        int column = index % 6;
        int level = index / 6 % 2;
        int row = index / 12;
        var position = new Vector3(-2.55f + column * 1.02f, 0.35f + level * 0.7f, 1.05f + row * RowPitch);
        float yaw = ((index * 37) % 11 - 5) * 0.02f;
        return (position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
    }
}

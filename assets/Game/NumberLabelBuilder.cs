using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Game.Play;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.Game;

/// <summary>
/// The six-face number label around a car's box: a face just outside each side of the box, each with
/// a "table_numbers" child turned so that, once the game has turned the face, its digits lie flat and
/// read from left to right for the camera behind the board.
/// </summary>
public static class NumberLabelBuilder
{
    /// <summary>How far the faces stand out of the car's box.</summary>
    public const float Clearance = 0.04f;

    // Lying flat, facing up, the digits' up pointing down the board: what the camera reads upright.
    private static readonly Quaternion Readable = EulerMath.FromEuler(90, 0, 0);

    /// <summary>A car pose in which each face (by index) points up, turned well inside one of its two table rows.</summary>
    private static readonly Quaternion[] ReferencePoses =
    [
        EulerMath.FromEuler(0, 90, 0) * EulerMath.FromEuler(0, 0, -90),
        EulerMath.FromEuler(0, -90, 0) * EulerMath.FromEuler(0, 0, 90),
        Quaternion.Identity,
        EulerMath.FromEuler(0, 0, 180),
        EulerMath.FromEuler(-90, 0, 0),
        EulerMath.FromEuler(90, 0, 0),
    ];

    public static GameObject Build(TemplateContext ctx, Transform? parent, Vector3 boxMin, Vector3 boxMax)
    {
        GameObject numbers = ctx.Create(EnemyCarNumber.NUMBERS, parent);
        Vector3 c = (boxMin + boxMax) / 2;
        Vector3[] at =
        [
            new(boxMin.X - Clearance, c.Y, c.Z),
            new(boxMax.X + Clearance, c.Y, c.Z),
            new(c.X, boxMax.Y + Clearance, c.Z),
            new(c.X, boxMin.Y - Clearance, c.Z),
            new(c.X, c.Y, boxMax.Z + Clearance),
            new(c.X, c.Y, boxMin.Z - Clearance),
        ];
        for (int i = 0; i < EnemyCarNumber.FACE_NAMES.Length; i++)
        {
            GameObject face = ctx.Create(EnemyCarNumber.FACE_NAMES[i], numbers.Transform);
            face.Transform.LocalPosition = at[i];
            face.Transform.LocalScale = new Vector3(EnemyCarNumber.faceScale(1));
            GameObject table = ctx.Create(EnemyCarNumber.TABLE, face.Transform);
            table.Transform.LocalRotation = TableTurn(i);
            face.SetActive(i == 2);
        }
        return numbers;
    }

    /// <summary>The fixed turn of a face's digit table under the face's own turn (see <see cref="EnemyCarNumber.faceTurn"/>).</summary>
    public static Quaternion TableTurn(int face)
    {
        Quaternion pose = ReferencePoses[face];
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, pose), up = Vector3.Transform(Vector3.UnitY, pose);
        float a = face is 4 or 5 ? MathUtil.SignedAngle(up, Vector3.UnitX, Vector3.UnitY) : MathUtil.SignedAngle(forward, Vector3.UnitZ, Vector3.UnitY);
        (float y, float z) = EnemyCarNumber.faceTurn(face, a);
        return Quaternion.Normalize(Quaternion.Inverse(pose * EulerMath.FromEuler(0, y, z)) * Readable);
    }
}

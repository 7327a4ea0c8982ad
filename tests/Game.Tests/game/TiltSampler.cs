using System.Numerics;
using Vellmark.Game.Play;

namespace Vellmark.Game.Tests.Play;

/// <summary>
/// Counts, at each sample, the board cars whose up axis leans more than <see cref="MaxTilt"/> degrees
/// from the world's up: on its side, upside down, on its nose or perched on another car.
/// </summary>
internal sealed class TiltSampler
{
    public const float MaxTilt = 30f;

    private static readonly float CosMaxTilt = MathF.Cos(MaxTilt * MathF.PI / 180f);

    public int Samples { get; private set; }

    public int CarsSeen { get; private set; }

    public int CarsTilted { get; private set; }

    /// <summary>The share of the cars seen over all samples that were tilted.</summary>
    public double TiltedShare => CarsSeen == 0 ? 0 : (double)CarsTilted / CarsSeen;

    public static bool IsTilted(Quaternion rotation) => Vector3.Transform(Vector3.UnitY, rotation).Y < CosMaxTilt;

    /// <summary>One look at the board; a car in its merge jump is in the air on purpose and not counted.</summary>
    public void Sample(IEnumerable<EnemyCar> cars)
    {
        Samples++;
        foreach (EnemyCar car in cars)
        {
            if (car.CurState == EnemyCarState.bezierCurve) continue;
            CarsSeen++;
            if (IsTilted(car.Transform.Rotation)) CarsTilted++;
        }
    }

    public override string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{CarsTilted} of {CarsSeen} cars tilted > {MaxTilt}° over {Samples} samples ({TiltedShare:P1})");
}

/*
 * Checks that rotation tweens turn the short way round and end at the angles asked for.
 * ShortestTurn is tested alone first, then through TweenLocalRotate on a real Transform, where
 * angles may read back as 0 or 360 for the same pose. An exact half turn could go either way, so
 * it is fixed as positive, which keeps a spin built of half turns going in one direction.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;

namespace Vellmark.Engine.Tests.Tweening;

public class RotationTests
{
    /// <summary>
    /// From 350 to 10 the change is -340, which folds to 20. From 90 to -90 it is -180, the tie,
    /// and becomes 180.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 10f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(180f, 360f, 180f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(90f, -90f, 180f)]
    [InlineData(0f, 270f, -90f)]
    [InlineData(0f, 725f, 5f)]
    public void ShortestTurn_FoldsIntoAHalfTurnEitherWay_WithTheTiePositive(float from, float to, float expected)
    {
        Assert.Equal(expected, RotationTweener.ShortestTurn(to - from), 3);
    }

    /// <summary>
    /// A change of -179.9996 counts as a half turn with rounding noise and gains 360 to give
    /// 180.0004. At -179.99 it is a real negative turn and stays so.
    /// </summary>
    [Theory]
    [InlineData(180.0004f, 180.0004f)]
    [InlineData(-179.9996f, 180.0004f)]
    [InlineData(-179.99f, -179.99f)]
    public void ShortestTurn_TakesNearHalfTurnsFromFloatNoise_AsTheTie(float change, float expected)
    {
        Assert.Equal(expected, RotationTweener.ShortestTurn(change), 3);
    }

    [Fact]
    public void LocalRotate_OfZOnly_EndsAtThoseAngles()
    {
        var world = new TweenWorld();
        Transform t = world.Object().Transform;
        t.TweenLocalRotate(new Vector3(0f, 0f, 10f), 0.1f);
        world.At(0.1f);
        AssertEuler(new Vector3(0f, 0f, 10f), t.LocalEulerAngles);
    }

    [Fact]
    public void LocalRotate_AcrossZero_TakesTheShortWay()
    {
        var world = new TweenWorld();
        Transform t = world.Object().Transform;
        t.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        t.TweenLocalRotate(new Vector3(0f, 0f, 10f), 1f).SetEase(Ease.Linear);
        world.At(0.5f);
        // Halfway along the 20 degree turn is 360, the same as 0; the long way round would be at
        // 180 here.
        AssertEuler(new Vector3(0f, 0f, 0f), t.LocalEulerAngles);
        world.At(1f);
        AssertEuler(new Vector3(0f, 0f, 10f), t.LocalEulerAngles);
    }

    [Fact]
    public void HalfTurns_ZeroTo180To360_SpinOneWayWithoutWobble_AcrossRestartLoops()
    {
        var world = new TweenWorld();
        Transform t = world.Object().Transform;
        Tween.Sequence()
            .Append(t.TweenLocalRotate(new Vector3(0f, 0f, 180f), 1f).SetEase(Ease.Linear))
            .Append(t.TweenLocalRotate(new Vector3(0f, 0f, 360f), 1f).SetEase(Ease.Linear))
            .SetLoops(-1);
        float previous = 0f;
        float turned = 0f;
        world.RunTo(6f, 0.05f, () =>
        {
            float z = t.LocalEulerAngles.Z;
            // Adding 360 before the remainder undoes the wrap: from 355 to 4 reads as 9, the turn
            // expected in 0.05 s at 180 degrees per second. A slip back of 1 degree would read as
            // 359 and fail the range check.
            float step = (z - previous + 360f) % 360f;
            Assert.InRange(step, 0f, 10f);
            turned += step;
            previous = z;
        });
        Assert.Equal(3f * 360f, turned, 1);
    }

    private static void AssertEuler(Vector3 expected, Vector3 actual)
    {
        for (int i = 0; i < 3; i++)
        {
            // Gives the distance between two angles on the circle, so 359.995 against 0 differs by
            // 0.005. The 540 keeps the left side positive, as the remainder takes the sign of its
            // operand in C#.
            float diff = MathF.Abs(((expected[i] - actual[i]) % 360f + 540f) % 360f - 180f);
            Assert.True(diff < 0.01f, $"expected {expected}, got {actual}");
        }
    }
}

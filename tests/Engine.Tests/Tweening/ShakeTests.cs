/*
 * Checks position shakes by running them on a scene clock and sampling the transform after
 * updates. Each test builds its own TweenWorld, which makes a scene with a fixed seed active, and
 * starts the shake on a new object. RunTo drives the small steps and hands each position to a
 * callback, while At jumps straight to one time. Linear easing keeps shake progress proportional
 * to elapsed time.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;

namespace Vellmark.Engine.Tests.Tweening;

public class ShakeTests
{
    [Fact]
    public void ShakePosition_StaysWithinItsStrength_AndEndsWhereItBegan()
    {
        var world = new TweenWorld();
        Transform t = world.Object().Transform;
        var home = new Vector3(1f, 2f, 3f);
        t.LocalPosition = home;
        t.TweenShakePosition(0.5f, strength: 1f, vibrato: 10, randomness: 90f).SetEase(Ease.Linear);
        float farthest = 0f;
        world.RunTo(0.5f, 0.01f, () =>
        {
            Vector3 offset = t.LocalPosition - home;
            // The strength limits each axis separately, so the offset's length may exceed 1. The
            // extra 0.0001 absorbs float rounding.
            Assert.True(MathF.Abs(offset.X) <= 1.0001f && MathF.Abs(offset.Y) <= 1.0001f && MathF.Abs(offset.Z) <= 1.0001f);
            farthest = MathF.Max(farthest, offset.Length());
        });
        Assert.True(farthest > 0.3f);
        // RunTo may stop up to 1e-5 short of the end because it adds float steps. One more update
        // carries the shake past it, so the exact comparison with home is fair.
        world.Update(0.01f);
        Assert.Equal(home, t.LocalPosition);
    }

    [Fact]
    public void ShakePosition_WithFadeOut_SwingsLessTowardsTheEnd()
    {
        var world = new TweenWorld();
        Transform t = world.Object().Transform;
        t.TweenShakePosition(1f, strength: 2f, vibrato: 20).SetEase(Ease.Linear);
        float early = 0f;
        float late = 0f;
        world.RunTo(1f, 0.01f, () =>
        {
            float d = t.LocalPosition.Length();
            if (world.Now < 0.3f) early = MathF.Max(early, d);
            else if (world.Now > 0.8f) late = MathF.Max(late, d);
        });
        Assert.True(late < early / 2f, $"early {early}, late {late}");
    }

    [Fact]
    public void ShakePosition_RepeatsWithTheSceneSeed()
    {
        // Each call builds a new scene with the same seed, so the two samples match only if the
        // shake draws its randomness repeatably.
        Vector3 Sample()
        {
            var world = new TweenWorld();
            Transform t = world.Object().Transform;
            t.TweenShakePosition(1f).SetEase(Ease.Linear);
            world.At(0.33f);
            return t.LocalPosition;
        }

        Assert.Equal(Sample(), Sample());
    }

    [Fact]
    public void ShakePosition_WithBadArguments_IsRefused()
    {
        var world = new TweenWorld();
        Transform t = world.Object().Transform;
        Assert.Throws<ArgumentOutOfRangeException>(() => t.TweenShakePosition(1f, vibrato: -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => t.TweenShakePosition(1f, randomness: 200f));
    }
}

using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

/// <summary>Frame-stepped time for animation tests: a tween made before a frame moves from that frame on.</summary>
internal static class TweenClock
{
    /// <summary>One frame, in seconds: timings are checked to within it.</summary>
    public const float Frame = TestWorld.FrameTime;

    public static void RunFor(this TestWorld world, float seconds) => world.RunFrames((int)MathF.Round(seconds / Frame));

    /// <summary>Seconds of frames run until <paramref name="condition"/> holds (checked after each frame); fails past <paramref name="limit"/>.</summary>
    public static float SecondsUntil(this TestWorld world, Func<bool> condition, float limit = 10f)
    {
        int frames = 0;
        while (!condition())
        {
            Assert.True(frames * Frame < limit, $"still waiting after {limit} s");
            world.RunFrames(1);
            frames++;
        }
        return frames * Frame;
    }

    /// <summary>Whether <paramref name="actual"/> seconds is <paramref name="expected"/> or at most one frame later.</summary>
    public static void AssertAt(float expected, float actual) =>
        Assert.InRange(actual, expected - 1e-3f, expected + Frame + 1e-3f);
}

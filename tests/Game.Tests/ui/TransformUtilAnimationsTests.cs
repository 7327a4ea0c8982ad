/*
 * Checks the timing, extremes and end states of TransformUtil's animations: pops, the button
 * swing, fades and the camera shake. Each test starts an animation in its own TestWorld, steps
 * time and samples the transform or widget. SecondsUntil runs the world until a condition holds
 * and returns the time taken, and some tests also use its condition to track peaks frame by frame.
 * Angles pass through Signed so that swings to either side can be compared around zero.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.Engine.Tweening;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

public class TransformUtilAnimationsTests
{
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{expected} vs {actual}");

    /// <summary>
    /// Each row gives a start scale and the scale to end at. "show" and "hide" end at fixed scales
    /// whatever the start, and "show" leaves Z at 0. "car" returns to the scale it had when the
    /// call was made.
    /// </summary>
    public static TheoryData<string, Vector3, Action<Transform, CommonCallback>, Vector3> Pops => new()
    {
        { "show", new Vector3(3f, 3f, 3f), (t, done) => TransformUtil.commonShow(t, done), new Vector3(1f, 1f, 0f) },
        { "hide", new Vector3(1.5f, 1.5f, 1f), (t, done) => TransformUtil.commonHide(t, done), Vector3.Zero },
        { "car", new Vector3(2f, 2f, 2f), (t, done) => TransformUtil.commonShowCar(t, done), new Vector3(2f, 2f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Pops))]
    public void Pop_EndsAtItsScale_AndCallsBackOnceAfterHalfASecond(string pop, Vector3 start, Action<Transform, CommonCallback> play, Vector3 end)
    {
        using var world = new TestWorld();
        Transform t = world.Create(pop).Transform;
        t.LocalScale = start;
        int calls = 0;
        play(t, () => calls++);
        float seconds = world.SecondsUntil(() => calls > 0);
        TweenClock.AssertAt(0.499f, seconds);
        Near(end, t.LocalScale);
        // Runs a little longer so that a repeated callback would raise the count above one.
        world.RunFor(0.2f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void CommonShowCar_OvershootsItsOwnScaleByATenthOfThreeFirst()
    {
        using var world = new TestWorld();
        Transform t = world.Create("car").Transform;
        t.LocalScale = new Vector3(2f);
        TransformUtil.commonShowCar(t, null);
        // The scale drops to zero inside the call, before a frame has run, so the car is not seen
        // at full size first.
        Assert.Equal(Vector3.Zero, t.LocalScale);
        float peak = 0f;
        // Uses the condition to sample the scale after each step. It can stop on exact equality
        // because the animation ends precisely on the car's own scale.
        world.SecondsUntil(() =>
        {
            peak = MathF.Max(peak, t.LocalScale.X);
            return t.LocalScale == new Vector3(2f);
        });
        // The overshoot is a fixed 0.1 × 3 = 0.3 on top of the own scale of 2, so the peak is 2.3.
        // Frames may miss the exact top, hence the lower bound of 2.25.
        Assert.InRange(peak, 2.25f, 2.3f);
    }

    [Fact]
    public void ShakeShow_SwingsAboutTheRestAngle_AndEndsThereAfterOnePass()
    {
        using var world = new TestWorld();
        GameObject go = world.Create("button");
        go.AddComponent<UIWidget>();
        UICommonAnimation anim = TransformUtil.shakeShow(go.Transform, isLoop: false);
        Assert.Same(anim, go.GetComponent<UICommonAnimation>());
        // The rest angle is applied by the call itself; no frame has run yet.
        Assert.Equal(0.7588577f, go.Transform.EulerAngles.Z, 1e-3f);

        // Fetched before time runs, so the wait below follows the pass that is playing now.
        Sequence bottom = anim.GetCurrentSeq();
        float high = float.MinValue, low = float.MaxValue;
        float settled = world.SecondsUntil(() =>
        {
            float z = Signed(go.Transform.LocalEulerAngles.Z);
            high = MathF.Max(high, z);
            low = MathF.Min(low, z);
            return bottom.IsComplete;
        });
        TweenClock.AssertAt(1.33f, settled);
        // Frames sample the swings, which the out-quad timeline makes brief at the start.
        Assert.InRange(high, 10f, 10.76f);
        Assert.InRange(low, -9.25f, -8.5f);
        Assert.Equal(0.7588577f, Signed(go.Transform.LocalEulerAngles.Z), 1e-3f);
    }

    [Fact]
    public void ShakeShowLooped_KeepsCycling_UntilKillAnim()
    {
        using var world = new TestWorld();
        GameObject go = world.Create("button");
        UICommonAnimation anim = TransformUtil.shakeShow(go.Transform, isLoop: true);
        // 0.1 s beyond one pass of 1.33 s. An animation that does not loop would already be at its
        // rest angle here.
        world.RunFor(1.33f + 0.1f);
        Assert.True(MathF.Abs(Signed(go.Transform.LocalEulerAngles.Z) - 0.7588577f) > 1f, "the second pass swings");
        anim.KillAnim();
        // KillAnim leaves the button at the angle it had reached, so the test compares with that
        // and not with the rest angle.
        float frozen = go.Transform.LocalEulerAngles.Z;
        world.RunFor(0.5f);
        Assert.Equal(frozen, go.Transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void FadeLoop_FadesTheWidgetOutAndInForEver()
    {
        using var world = new TestWorld();
        GameObject go = world.Create("glow");
        UIWidget widget = go.AddComponent<UIWidget>();
        TransformUtil.fadeLoop(go.Transform, 0.5f);
        // The 0.5 s is the time for one direction: alpha is 0 at 0.5 s, back to 1 at 1.0 s and 0
        // again at 1.5 s. The tolerance of 0.05 allows for frames that fall beside the turning
        // points.
        world.RunFor(0.5f);
        Assert.Equal(0f, widget.Alpha, 0.05f);
        world.RunFor(0.5f);
        Assert.Equal(1f, widget.Alpha, 0.05f);
        world.RunFor(0.5f);
        Assert.Equal(0f, widget.Alpha, 0.05f);
    }

    [Fact]
    public void FadeLoop_OnAnObjectGivenTheComponentWhileInactive_FindsItsWidget()
    {
        using var world = new TestWorld();
        GameObject go = world.Create("glow");
        UIWidget widget = go.AddComponent<UIWidget>();
        // The fade is requested while the object is inactive and must still take hold of the
        // widget once the object is switched on.
        go.SetActive(false);
        TransformUtil.fadeLoop(go.Transform, 0.5f);
        go.SetActive(true);
        world.RunFor(0.5f);
        Assert.Equal(0f, widget.Alpha, 0.05f);
    }

    [Fact]
    public void ButtonShakeAndCameraShake_EndWhereTheyShould()
    {
        using var world = new TestWorld();
        Transform button = world.Create("btn_ok").Transform;
        Camera camera = world.Create<Camera>("Main Camera");
        // A rest position away from the origin shows that the camera returns to where it was and
        // not to zero.
        camera.Transform.LocalPosition = new Vector3(0f, 10f, -20f);
        TransformUtil.buttonShake(button);
        TransformUtil.shakeCamera(5f);
        // At 0.25 s the button has finished while the camera is still shaking. The next 0.3 s
        // bring the total to 0.55 s, by when the camera is back.
        world.RunFor(0.25f);
        Near(new Vector3(1f, 1f, 0f), button.LocalScale);
        Assert.NotEqual(new Vector3(0f, 10f, -20f), camera.Transform.LocalPosition);
        world.RunFor(0.3f);
        Assert.Equal(new Vector3(0f, 10f, -20f), camera.Transform.LocalPosition);
    }

    /// <summary>
    /// Turns an angle above 180 into its negative equivalent, so 350 becomes -10 while 10 stays 10.
    /// Without this a swing below zero would count as a large high value.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}

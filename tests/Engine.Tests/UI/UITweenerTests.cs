/*
 * Checks the position, scale and rotation tweens through frames run by a UITestScene at 60 per
 * second. Some tests start a tween with the static Begin, which takes a duration and a target;
 * others add the component and set its fields before the first frame. Both ways end in the same
 * checks: the transform's value at a known time, whether Enabled has dropped, and whether the
 * finish callback ran.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;

namespace Vellmark.Engine.Tests.UI;

public class UITweenerTests
{
    private readonly UITestScene _ui = new();

    [Fact]
    public void PositionTween_ReachesItsEnd_SwitchesOff_AndCallsTheFinishOnce()
    {
        var go = new GameObject(_ui.Scene, "c2_move", _ui.Root.Transform);
        go.Transform.LocalPosition = new Vector3(0, -2000, 0);
        int finished = 0;

        UIPositionTween tween = UIPositionTween.Begin(go, 0.5f, Vector3.Zero);
        tween.OnFinished.Add(() => finished++);
        // 15 of the 30 frames are half the move: -2000 has come up to -1000.
        _ui.Run(15);
        Assert.Equal(-1000, go.Transform.LocalPosition.Y, 1);
        // 35 frames overrun the end, so a callback repeated on later frames would push the count
        // past 1.
        _ui.Run(20);

        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
        Assert.False(tween.Enabled);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void FinishCallback_MayStartTheNextMove_OnTheSameTween()
    {
        var go = new GameObject(_ui.Scene, "c2_move", _ui.Root.Transform);
        var steps = new List<string>();
        UIPositionTween.Begin(go, 0.1f, new Vector3(0, 100, 0)).SetOnFinished(() =>
        {
            steps.Add("in");
            // Begin runs here while the first move is still finishing, so switching off afterwards
            // would stop the second move. The new SetOnFinished must also replace this callback,
            // or "in" would be recorded again.
            UIPositionTween.Begin(go, 0.1f, new Vector3(0, 200, 0)).SetOnFinished(() => steps.Add("out"));
        });

        _ui.Run(30);

        Assert.Equal(["in", "out"], steps);
        Assert.Equal(200, go.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void ZeroDuration_LandsAtOnce()
    {
        var go = new GameObject(_ui.Scene, "x", _ui.Root.Transform);
        bool done = false;
        // With no duration the target is applied inside Begin, before a frame runs, so a callback
        // set afterwards has no finish left to report.
        UIScaleTween tween = UIScaleTween.Begin(go, 0, new Vector3(2, 2, 2));
        Assert.Equal(new Vector3(2, 2, 2), go.Transform.LocalScale);
        Assert.False(tween.Enabled);
        tween.SetOnFinished(() => done = true);
        Assert.False(done);
    }

    /// <summary>
    /// Loop drops whole turns: 1.25 s is 0.25 of a turn, 90 degrees. PingPong runs back in the
    /// second pass: 1.25 s is 0.75, 270 degrees, and 2.25 s is forward again at 90.
    /// </summary>
    [Theory]
    [InlineData(UITweenStyle.Loop, 0.25f, 90f)]
    [InlineData(UITweenStyle.Loop, 1.25f, 90f)]
    [InlineData(UITweenStyle.PingPong, 1.25f, 270f)]
    [InlineData(UITweenStyle.PingPong, 2.25f, 90f)]
    public void TemplateTween_RunsWhileEnabled_AndPausesWhenDisabled(UITweenStyle style, float seconds, float expectedZ)
    {
        var go = new GameObject(_ui.Scene, "c2_gildcar", _ui.Root.Transform);
        UIRotationTween spin = go.AddComponent<UIRotationTween>();
        spin.Style = style;
        spin.To = new Vector3(0, 0, 360);
        spin.Duration = 1;
        // Disabled before the first frame, so that frame adds no time to the spin.
        spin.Enabled = false;
        _ui.Run();

        spin.Enabled = true;
        _ui.Run((int)MathF.Round(seconds * 60));
        Assert.Equal(expectedZ, go.Transform.LocalEulerAngles.Z, 1);

        spin.Enabled = false;
        _ui.Run(10);
        Assert.Equal(expectedZ, go.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Delay_And_TimeScale()
    {
        var go = new GameObject(_ui.Scene, "x", _ui.Root.Transform);
        UIPositionTween tween = go.AddComponent<UIPositionTween>();
        tween.To = new Vector3(60, 0, 0);
        tween.Delay = 0.5f;
        tween.IgnoreTimeScale = false;
        _ui.Scene.Clock.TimeScale = 0.5f;

        // At half speed 60 frames are 0.5 s of scaled time, which the delay uses up. The next 60
        // give another 0.5 s and reach 30 of 60.
        _ui.Run(60);
        Assert.Equal(0, go.Transform.LocalPosition.X, 3);
        _ui.Run(60);
        Assert.Equal(30, go.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void FinishedOnceTween_PlaysAgainWhenSwitchedBackOn()
    {
        var go = new GameObject(_ui.Scene, "x", _ui.Root.Transform);
        UIScaleTween pulse = go.AddComponent<UIScaleTween>();
        pulse.From = Vector3.One;
        pulse.To = new Vector3(2, 2, 2);
        pulse.Duration = 0.1f;
        _ui.Run(10);
        Assert.False(pulse.Enabled);

        pulse.Enabled = true;
        // Three of six frames put a restarted pulse near 1.5; a tween still resting at its end
        // would read 2.
        _ui.Run(3);
        Assert.InRange(go.Transform.LocalScale.X, 1.2f, 1.8f);
    }
}

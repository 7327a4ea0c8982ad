/*
 * Runs small self-contained UI and scene behaviours in a UiScene and checks their motion over
 * time: a looping fade, a turning glow, a bobbing hand, a hovering coin and a button squash. Tests
 * add the component, run frames, then compare positions at known times or the extremes gathered
 * frame by frame.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

public sealed class WidgetBehaviourTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no scene is shared between them;
    /// Dispose ends it.
    /// </summary>
    private readonly UiScene _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void FadeLoopAnim_WithItsDefaults_ShowsItsWidgetAboutTwoSecondsOfEverySeven()
    {
        UISprite sprite = _ui.Widget<UISprite>("blink", _ui.Root.Transform);
        sprite.Alpha = 0f;
        sprite.GameObject.AddComponent<FadeLoopAnim>();
        // Two cycles of 7.2 s are sampled, and frames with alpha above one half count as visible,
        // giving 2.05 to 2.35 s per cycle.
        int visible = 0, frames = (int)(7.2f * 2 / TestWorld.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            _ui.Run();
            if (sprite.Alpha > 0.5f) visible++;
        }
        Assert.InRange(visible * TestWorld.FrameTime, 2 * 2.05f, 2 * 2.35f);
    }

    [Fact]
    public void RotateGlow_TurnsOneWayRoundAndRound()
    {
        UISprite glow = _ui.Widget<UISprite>("glow", _ui.Root.Transform);
        glow.GameObject.AddComponent<RotateGlow>();
        float turned = 0f, last = 0f;
        for (int i = 0; i < 240; i++)
        {
            _ui.Run();
            float z = glow.Transform.LocalEulerAngles.Z;
            // Wraps the change in angle into -180 to 180, so passing 360 is not read as a turn
            // backwards. From 350 to 5 the difference is -345; adding 540 gives 195, and
            // subtracting 180 leaves a step of 15.
            float step = ((z - last) % 360f + 540f) % 360f - 180f;
            Assert.True(step >= -0.01f, $"turned back by {step} at frame {i}");
            turned += step;
            last = z;
        }
        Assert.InRange(turned, 650f, 730f);
    }

    [Fact]
    public void TutorialClickGesture_BobsDownAndBackForEver()
    {
        GameObject hand = _ui.Object("hand");
        hand.Transform.LocalPosition = new Vector3(0, 50, 0);
        hand.AddComponent<TutorialClickGesture>();
        _ui.RunFor(1f);
        // Each stroke covers 200 units in 1 s, from 50 down to -150, and is compared to the
        // nearest whole unit.
        Assert.Equal(-150f, hand.Transform.LocalPosition.Y, 0);
        _ui.RunFor(1f);
        Assert.Equal(50f, hand.Transform.LocalPosition.Y, 0);
        _ui.RunFor(1f);
        Assert.Equal(-150f, hand.Transform.LocalPosition.Y, 0);
    }

    [Fact]
    public void RotateCoin_SpinsAboutTheWorldUpAxisAndHoversOverItsTarget()
    {
        GameObject car = new(_ui.Scene, "car");
        car.Transform.Position = new Vector3(3, 0, 4);
        car.Transform.LocalScale = new Vector3(1, 2, 1);
        car.AddComponent<BoxCollider>().Size = new Vector3(1, 1.5f, 2);
        GameObject coin = new(_ui.Scene, "coin");
        RotateCoin spin = coin.AddComponent<RotateCoin>();
        spin.setSpeed(90f);
        spin.setTarget(car);
        _ui.RunFor(1f);
        // The collider's height of 1.5 is doubled by the car's scale, and the coin hovers 1 above
        // that: 1.5 * 2 + 1 = 4.
        Assert.Equal(new Vector3(3, 1.5f * 2 + 1, 4), coin.Transform.Position);
        Assert.Equal(90f, coin.Transform.EulerAngles.Y, 0);
    }

    [Fact]
    public void UIButtonScaleAnim_SquashesItsTarget_OrFinishesAtOnceWithoutOne()
    {
        GameObject host = _ui.Object("host");
        UIButtonScaleAnim anim = host.AddComponent<UIButtonScaleAnim>();
        int finished = 0;
        // With no target there is nothing to animate, so the callback runs inside the call, before
        // any frame.
        anim.Play(null, () => finished++);
        Assert.Equal(1, finished);

        GameObject target = _ui.Object("target");
        anim.Play(target.Transform, () => finished++);
        float min = 1f, max = 1f;
        // These 14 frames cover the whole squash, so the extremes, the second callback and the
        // return to scale 1 can all be checked after the loop.
        for (int i = 0; i < 14; i++)
        {
            _ui.Run();
            min = MathF.Min(min, target.Transform.LocalScale.X);
            max = MathF.Max(max, target.Transform.LocalScale.X);
        }
        Assert.InRange(min, 0.79f, 0.82f);
        Assert.InRange(max, 1.08f, 1.11f);
        Assert.Equal((2, 1f), (finished, target.Transform.LocalScale.X));
    }
}

/*
 * Checks how a scene's input state turns polled mouse, touch and back-button input into per-frame
 * values. A test gets the state with InputState.For, gives it a source, and runs frames through
 * the scene's driver; each frame polls the source and refreshes what the state reports. Scripted
 * sources count frames from 1, so the first RunFrame plays frame 1.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Input;

namespace Vellmark.Engine.Tests.Input;

public class InputStateTests
{
    private sealed class DeviceTouches : IInputSource
    {
        public readonly List<Touch> Next = [];

        /// <summary>
        /// Adds its touches again at each poll, so a touch lasts until the test clears Next, and
        /// the frame's list must start empty each time.
        /// </summary>
        public void Poll(InputFrame frame) => frame.Touches.AddRange(Next);
    }

    [Fact]
    public void Mouse_BecomesFingerOne_ThroughItsWholePress()
    {
        var scene = new Scene();
        InputState input = InputState.For(scene);
        input.Source = new ScriptedInputSource()
            .Press(1, 10, 20)
            .Move(3, 15, 20)
            .Release(4, 15, 25)
            .Move(5, 30, 30);

        var seen = new List<(TouchPhase? Phase, Vector2 Delta, bool Down, bool Held, bool Up)>();
        for (int i = 0; i < 5; i++)
        {
            scene.Driver.RunFrame(0.1f);
            // Null stands for a frame without touches, so the last expected row can tell that from
            // a touch with no movement.
            Touch? t = input.TouchCount > 0 ? input.GetTouch(0) : null;
            seen.Add((t?.Phase, t?.DeltaPosition ?? Vector2.Zero, input.MouseButtonDown, input.MouseButton, input.MouseButtonUp));
            if (t != null) Assert.Equal(InputState.MouseFingerId, t.Value.FingerId);
        }

        // Frame 2 has no event, so the held finger is Stationary. Frame 4 both moves and releases:
        // the touch ends with a delta of (0,5), and the held flag is already false while the up
        // flag is true.
        Assert.Equal(
        [
            (TouchPhase.Began, Vector2.Zero, true, true, false),
            (TouchPhase.Stationary, Vector2.Zero, false, true, false),
            (TouchPhase.Moved, new Vector2(5, 0), false, true, false),
            (TouchPhase.Ended, new Vector2(0, 5), false, false, true),
            (null, Vector2.Zero, false, false, false),
        ], seen);
        // With the button up, the move on frame 5 makes no touch but still updates the pointer.
        Assert.Equal(new Vector2(30, 30), input.MousePosition);
    }

    [Fact]
    public void DeviceTouches_FollowTheMouse_AndAreClearedEachFrame()
    {
        var scene = new Scene();
        var source = new DeviceTouches();
        InputState input = InputState.For(scene);
        input.Source = source;
        source.Next.Add(new Touch(7, TouchPhase.Began, new Vector2(1, 2), Vector2.Zero, 0));

        scene.Driver.RunFrame(0.1f);
        Assert.Equal(7, Assert.Single(input.Touches).FingerId);

        source.Next.Clear();
        scene.Driver.RunFrame(0.1f);
        // The touch disappears without an Ended phase because the source stopped reporting it, so
        // nothing is carried over from the last frame.
        Assert.Empty(input.Touches);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void BackButton_QuitsOnlyWhenItLeavesTheApp(bool leaves, bool quits)
    {
        var scene = new Scene();
        InputState input = InputState.For(scene);
        input.BackButtonLeavesApp = leaves;
        input.Source = new ScriptedInputSource().PressBack(2);

        scene.Driver.RunFrame(0.1f);
        Assert.False(input.BackPressed);
        scene.Driver.RunFrame(0.1f);
        Assert.True(input.BackPressed);
        // The press is reported in both cases; the flag decides just whether it also asks the
        // scene to quit.
        Assert.Equal(quits, scene.QuitRequested);
    }

    [Fact]
    public void For_GivesOneStatePerScene()
    {
        var a = new Scene();
        var b = new Scene();
        Assert.Same(InputState.For(a), InputState.For(a));
        // A shared state would let one scene's input leak into another.
        Assert.NotSame(InputState.For(a), InputState.For(b));
    }
}

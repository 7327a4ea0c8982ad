/*
 * Checks how touches reach interactions: the order in which a manager asks its controllers, the
 * following of a single finger, and the handover when a controller's interaction is replaced. Each
 * interaction writes its callbacks to a list shared by the test, and the expected list fixes both
 * the calls and their order. Touches are built by hand, so no scene or input device is involved.
 */
using System.Numerics;
using Vellmark.Game.Core;

namespace Vellmark.Game.Tests.Core;

public class TouchControllerTests
{
    private sealed class Recording(string name, List<string> log) : SingleTouchInteraction
    {
        public override bool onTouchBegan(GameTouch touch)
        {
            log.Add(name + " began " + touch.FingerId);
            return true;
        }

        /// <summary>
        /// currentTouch still holds the previous touch during this callback and is replaced only
        /// afterwards, so the entry shows the step from the old position to the new one.
        /// </summary>
        public override void onTouchMoved(GameTouch touch) => log.Add($"{name} moved {currentTouch!.WorldPos.X}->{touch.WorldPos.X}");

        public override void onTouchEnded(GameTouch touch) => log.Add(name + " ended " + touch.FingerId);
    }

    private static GameTouch Touch(string phase, float x = 0, int finger = 1) => new(finger, phase, new Vector2(x, 0), 1 / 60f);

    [Fact]
    public void Controllers_AreAskedByPriority_TheLastOfEqualPrioritiesFirst()
    {
        var log = new List<string>();
        var manager = new ControllerManager();
        foreach ((string name, int priority) in new[] { ("low", 0), ("first five", 5), ("second five", 5) })
        {
            manager.addController(new Controller { Interaction = new Recording(name, log), TouchEnabled = true }, priority);
        }
        manager.handleInteraction(Touch(GameTouch.BEGAN));
        // All three are logged although each returns true, so claiming a touch does not keep it
        // from controllers of lower priority.
        Assert.Equal(["second five began 1", "first five began 1", "low began 1"], log);
    }

    [Fact]
    public void SingleTouch_FollowsOneFinger_SeesThePreviousAndNewPosition_AndLetsGoEvenWhenDisabled()
    {
        var log = new List<string>();
        var interaction = new Recording("i", log) { TouchEnabled = true };
        interaction.handleTouchBegan(Touch(GameTouch.BEGAN, 0));
        // Finger 1 is already being followed, so neither the start nor the move of finger 2 may
        // reach the log.
        interaction.handleTouchBegan(Touch(GameTouch.BEGAN, 5, finger: 2));
        interaction.handleTouchMoved(Touch(GameTouch.MOVED, 9, finger: 2));
        interaction.handleTouchMoved(Touch(GameTouch.MOVED, 0.25f));
        interaction.handleTouchMoved(Touch(GameTouch.MOVED, 0.5f));
        interaction.TouchEnabled = false;
        // Once disabled, the interaction drops this move, but the end must still come through;
        // otherwise it would hold on to a finger that has left the screen.
        interaction.handleTouchMoved(Touch(GameTouch.MOVED, 3));
        interaction.handleTouchEnded(Touch(GameTouch.ENDED, 3));
        Assert.Null(interaction.CurrentTouch);
        Assert.Equal(["i began 1", "i moved 0->0.25", "i moved 0.25->0.5", "i ended 1"], log);
    }

    [Fact]
    public void ReplacingTheInteraction_EndsTheOldOnesTouch()
    {
        var log = new List<string>();
        var controller = new Controller { Interaction = new Recording("old", log), TouchEnabled = true };
        controller.Interaction!.handleTouchBegan(Touch(GameTouch.BEGAN));
        controller.Interaction = new Recording("new", log);
        Assert.Equal(["old began 1", "old ended 1"], log);
        // The new interaction was created without setting TouchEnabled; it takes the value from
        // its controller.
        Assert.True(controller.Interaction.TouchEnabled);
    }
}

/*
 * Checks that DebugManager counts taps in fixed cycles of ten 0.1 s frames, stepped by hand
 * through the shared FrameUpdateManager, which the constructor resets before each test.
 */
using Vellmark.Game.Core;

namespace Vellmark.Game.Tests.Core;

[Collection(GameSingletons.Name)]
public class DebugManagerTests
{
    public DebugManagerTests() => GameSingletons.Reset();

    private static void Frames(int n)
    {
        for (int i = 0; i < n; i++) FrameUpdateManager.Instance.runUpdate(0.1f, 0.1f);
    }

    [Fact]
    public void TapCount_IsKeptForOneFixedCycle_ThenStartsAgain()
    {
        var debug = new DebugManager();
        debug.init();
        Frames(5);
        for (int i = 0; i < 30; i++) debug.increaseTouchCount();
        Assert.Equal(30, debug.TouchCount);
        // Frame 10 ends the cycle begun at init, even though the taps came only after frame 5.
        Frames(5);
        Assert.Equal(0, debug.TouchCount);
        debug.increaseTouchCount();
        Frames(9);
        Assert.Equal(1, debug.TouchCount);
        Frames(1);
        Assert.Equal(0, debug.TouchCount);
        Assert.Equal(1, FrameUpdateManager.Instance.dict[FrameUpdateType.UPDATE].count);
    }
}

using Vellmark.Game.Popups;
using Vellmark.Game.UI;

namespace Vellmark.Game.Core;

/// <summary>
/// Counts quick taps in fixed one-second cycles that start at the engine hub's set-up (not a sliding
/// window); more than 24 taps in one cycle is the gesture that opens the hidden debug log.
/// </summary>
public sealed class DebugManager
{
    public const float TOUCH_CYCLE = 1f;

    /// <summary>More taps than this in one cycle open the debug log.</summary>
    public const int TOUCH_THRESHOLD = 24;

    private DelayTimer? touchTimer;
    private int touchCount;

    public int TouchCount => touchCount;

    public void init()
    {
        touchTimer = new DelayTimer(TOUCH_CYCLE, onTouchCycleEnd);
        touchTimer.start();
    }

    public void increaseTouchCount() => touchCount += 1;

    private void onTouchCycleEnd()
    {
        if (touchCount > TOUCH_THRESHOLD)
            ShortcutUtil.showPanel(new DebugPopupPanelArguments { debugInfo = ShortcutUtil.outputListStr(GameEngine.Instance.debugInfoList) });
        touchCount = 0;
        touchTimer!.start();
    }
}

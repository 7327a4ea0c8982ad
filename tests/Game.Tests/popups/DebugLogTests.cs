/*
 * Exercises the debug log from two sides: the tap counter that opens its popup, and the size limit
 * on the text GameEngine holds. Each test builds its own PlayWorld, feeds lines in through
 * addDebugInfo, then reads the result from the popup's list or from debugInfoList. The class
 * belongs to the GameSingletons collection because the engine and the panels are reached through
 * static instances.
 */
using Vellmark.Game.Core;
using Vellmark.Game.Popups;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.Tests.Play;
using static Vellmark.Game.Tests.Popups.FlowPlay;

namespace Vellmark.Game.Tests.Popups;

/// <summary>The hidden debug log: opened by many quick taps, showing the log as it was, keeping only its newest text.</summary>
[Collection(GameSingletons.Name)]
public class DebugLogTests
{
    [Theory]
    [InlineData(24, false)]
    [InlineData(25, true)]
    public void MoreThan24TapsInOneSecond_OpenTheLog_TakenAtOpen(int taps, bool opens)
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        GameEngine hub = GameEngine.Instance;
        hub.addDebugInfo("first");
        hub.addDebugInfo("second");
        // The counter's cycle restarts: count the taps inside one cycle.
        world.RunSeconds(DebugManager.TOUCH_CYCLE);
        // No frame runs between these calls, so the taps land in a single cycle.
        for (int i = 0; i < taps; i++) hub.debugManager!.increaseTouchCount();
        world.RunSeconds(DebugManager.TOUCH_CYCLE + 0.7f);
        DebugPopupPanel? popup = Open<DebugPopupPanel>(DebugPopupPanelArguments.PANEL_NAME);
        Assert.Equal(opens, popup != null);
        if (popup == null) return;
        // Added after the popup opened; its absence from the row below proves that the text was
        // taken at opening.
        hub.addDebugInfo("later");
        DebugListItem row = Assert.IsType<DebugListItem>(Assert.Single(popup.list_info!.itemList!));
        Assert.Equal("first\n\nsecond\n\n", row.label_info!.Text);
        Click(popup, DebugPopupPanelNotificationEnum.Click_DebugPopupPanel_btn_scroll);
        world.RunSeconds(0.3f);
        Assert.NotNull(Open<DebugPopupPanel>(DebugPopupPanelArguments.PANEL_NAME));
        Click(popup, DebugPopupPanelNotificationEnum.Click_DebugPopupPanel_btn_close);
        WaitGone(world, DebugPopupPanelArguments.PANEL_NAME);
    }

    [Fact]
    public void TheLog_KeepsItsNewest64KCharacters()
    {
        using var world = new PlayWorld();
        GameEngine hub = GameEngine.Instance;
        string line = new('x', 998);
        // An entry is a three-digit index plus 995 filler characters, 998 in all; with the two
        // line breaks it takes 1000, so 200 entries overrun the limit.
        for (int i = 0; i < 200; i++) hub.addDebugInfo(i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture) + line[3..]);
        string text = string.Concat(hub.debugInfoList);
        Assert.True(text.Length <= GameEngine.DEBUG_INFO_MAX_CHARS, $"{text.Length} characters kept");
        // Dropping whole entries may leave up to one entry's length unused, hence the margin of
        // 1000.
        Assert.True(text.Length > GameEngine.DEBUG_INFO_MAX_CHARS - 1000);
        Assert.EndsWith("\n\n", text);
        // The oldest survivor still begins with its index, which is 100 or higher.
        Assert.StartsWith("1", hub.debugInfoList[0]);
        Assert.StartsWith("199", hub.debugInfoList[^1]);

        // An entry longer than the limit pushes out the others and is itself cut to the limit.
        hub.addDebugInfo(new string('y', 100_000));
        Assert.Equal(GameEngine.DEBUG_INFO_MAX_CHARS, Assert.Single(hub.debugInfoList).Length);
    }
}

/*
 * Follows light tips from the notification that asks for them to their return to the recycle list.
 * OpenOverlay opens the panel, Tip sends a text, and the tests then advance time through the rig
 * and inspect tipList, which holds the tips on show, and recycleList, which holds the finished
 * ones. Timing, restarting of a repeated text, stacking depths, wrapping, closing and messages
 * sent too early are each checked on a new overlay.
 */
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

[Collection(GameSingletons.Name)]
public sealed class LightTipPanelTests : IDisposable
{
    private readonly PanelRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static void Tip(string text) => ShortcutUtil.sendNotification(LightTipPanelNotificationEnum.Show_Light_Tip, text);

    private LightTipPanel OpenOverlay()
    {
        _rig.Preload(GlobalAssetName.g_UI_LightTipPanel_LightTipPanel, PanelRig.MaskPath);
        var request = _rig.Open(new LightTipPanelArguments());
        return (LightTipPanel)_rig.Panels.dict[request.panelVO!.panelId];
    }

    [Fact]
    public void Tip_RisesForASecond_FadesInTheNext_AndIsRecycledAtThree()
    {
        LightTipPanel overlay = OpenOverlay();
        ShortcutUtil.sendNotification(LightTipPanelNotificationEnum.Show_Light_Tip, "金币不足");
        LightTipVO tip = Assert.Single(overlay.tipList);
        Assert.Equal(("LightTip_0", "金币不足"), (tip.go.Name, tip.label!.Text));
        float start = tip.trans.LocalPosition.Y;
        Assert.Equal(overlay.posOffset, start);
        // The starting height is 5.9% of the root's active height: a height of 1000 would give 59.
        Assert.Equal(_rig.UiRoot.ActiveHeight * 0.059f, overlay.posOffset, 2);

        _rig.Run();
        Assert.Equal((1f, 1f), (tip.widget!.Alpha, tip.trans.LocalScale.X));
        // The background is sized from the label: 100 wider than the text, and taller by one font
        // size.
        Assert.Equal(tip.label.Width + 100, tip.tex!.Width);
        Assert.Equal(tip.label.FontSize + tip.label.Height, tip.tex.Height);
        // The checks from here fall at roughly 1, 1.6, 2.1 and 3.1 seconds: fully risen and still
        // opaque, partly faded, fully faded, recycled.
        _rig.RunFor(1f);
        Assert.Equal(start + overlay.moveY, tip.trans.LocalPosition.Y, 0);
        Assert.InRange(tip.widget.Alpha, 0.9f, 1f);
        _rig.RunFor(0.6f);
        Assert.InRange(tip.widget.Alpha, 0.3f, 0.95f);
        _rig.RunFor(0.5f);
        Assert.Equal(0f, tip.widget.Alpha, 2);
        // A tip that has faded out is still active and still in tipList; only the recycling at
        // three seconds switches it off.
        Assert.True(tip.go.ActiveSelf);
        _rig.RunFor(1f);
        Assert.False(tip.go.ActiveSelf);
        Assert.Empty(overlay.tipList);
        Assert.Equal([tip], overlay.recycleList);
        Assert.Equal(0, overlay.nextTipIndex);
    }

    [Fact]
    public void SameTextTwice_ShowsOneTipRestarted()
    {
        LightTipPanel overlay = OpenOverlay();
        Tip("a");
        _rig.RunFor(0.5f);
        Tip("a");
        LightTipVO tip = Assert.Single(overlay.tipList);
        // After half a second the tip had left its start, so finding it at posOffset again shows
        // that the repeat restarted it. The name still ends in 0, so no new number was used.
        Assert.Equal(overlay.posOffset, tip.trans.LocalPosition.Y);
        Assert.Equal("LightTip_0", tip.go.Name);
        Assert.Single(overlay.resourceTrans.Children, c => c.GameObject.ActiveSelf && c.GameObject.Name.StartsWith("LightTip_"));
    }

    [Fact]
    public void DifferentTips_StackWithRisingDepths_AndNumberingRestartsOnceAllAreGone()
    {
        LightTipPanel overlay = OpenOverlay();
        foreach (string text in new[] { "a", "b", "c" }) Tip(text);
        // Tip i has its background at depth 2i - 1 and its label at 2i, so every later tip is
        // drawn wholly above the earlier ones.
        Assert.Equal([(-1, 0), (1, 2), (3, 4)], overlay.tipList.Select(t => (t.tex!.Depth, t.label!.Depth)));
        Assert.All(overlay.tipList, t => Assert.Equal(overlay.posOffset, t.trans.LocalPosition.Y));
        _rig.RunFor(3.1f);
        Assert.Empty(overlay.tipList);
        Tip("d");
        Assert.Equal("LightTip_0", overlay.tipList[0].go.Name);
        // Three tips were recycled and "d" took one of them back, which leaves two.
        Assert.Equal(2, overlay.recycleList.Count);
    }

    [Fact]
    public void LongText_WrapsAt1034_AndItsBackgroundGrowsInHeight()
    {
        LightTipPanel overlay = OpenOverlay();
        // Seven characters repeated 12 times make 84, enough to pass the label's width limit.
        Tip(string.Concat(Enumerable.Repeat("很长的提示文字", 12)));
        LightTipVO tip = overlay.tipList[0];
        _rig.Run();
        Assert.Equal(1034, tip.label!.Width);
        Assert.True(tip.label.LineCount > 1);
        Assert.Equal(tip.label.FontSize + tip.label.Height, tip.tex!.Height);
        // The limit of 1034 plus the usual 100 gives 1134; beyond that only the height grows.
        Assert.Equal(1134, tip.tex.Width);
    }

    [Fact]
    public void EmptyText_ShowsNothing_AndCloseAllRecyclesNewestFirst()
    {
        LightTipPanel overlay = OpenOverlay();
        Tip("");
        Assert.Empty(overlay.tipList);
        Tip("a");
        Tip("b");
        LightTipVO a = overlay.tipList[0], b = overlay.tipList[1];
        ShortcutUtil.sendNotification(LightTipPanelNotificationEnum.Close_All_Light_Tips);
        // "a" was shown before "b", so this order means that closing works from the end of tipList
        // to its start.
        Assert.Equal([b, a], overlay.recycleList);
    }

    [Fact]
    public void TipsAndLocks_SentBeforeTheOverlaysOpen_ReachNoOne()
    {
        // With no overlay open, both messages are dropped without an error. They are not queued
        // either, as the overlay opened afterwards shows no tip.
        using var log = new LogCapture();
        Tip("early");
        ShortcutUtil.lockScreen("early");
        LightTipPanel overlay = OpenOverlay();
        Assert.Empty(overlay.tipList);
        Assert.Equal(0, log.Count(LogLevel.Error));
    }
}

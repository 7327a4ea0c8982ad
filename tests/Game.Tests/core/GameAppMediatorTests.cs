/*
 * Runs the whole game in a GameHarness and checks what ShortcutUtil's calls achieve through the
 * global mediator: debug lines, opening and closing panels, and the screen lock. The overlays open
 * during start-up, so tests that need them first run frames until loadingPanelMediatorId is
 * filled. The last test needs no game and pins the notification strings.
 */
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Core;

[Collection(GameSingletons.Name)]
public class GameAppMediatorTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(MVCNotificationTypeEnum.global)]
    [InlineData("SomePanelMediator1")]
    public void AddDebugInfo_ReachesTheDebugList_WhateverTheType(string? type)
    {
        using var game = new GameHarness();
        game.RunFrames(1);
        using var log = new LogCapture();
        ShortcutUtil.sendNotification(GameAppNotificationEnum.ADD_DEBUG_INFO, "first", type);
        ShortcutUtil.sendNotification(GameAppNotificationEnum.ADD_DEBUG_INFO, "second", type);
        // Each entry carries its own two line breaks, so outputListStr only has to join them.
        Assert.Equal(["first\n\n", "second\n\n"], GameEngine.Instance.debugInfoList);
        Assert.Equal("first\n\nsecond\n\n", ShortcutUtil.outputListStr(GameEngine.Instance.debugInfoList));
        Assert.True(log.Has(LogLevel.Info, " ###################### info : first"));
    }

    [Fact]
    public void ShowPanel_FillsTheRequestsIdsBeforeTheSendReturns_AndClosePanelClosesIt()
    {
        using var game = new GameHarness();
        game.RunUntil(() => GameInitializer.Instance.loadingPanelMediatorId.Length > 0);
        // Start-up opened the overlays through the global mediator.
        Assert.NotNull(GameEngine.Instance.gameAppFacade!.RetrieveMediator(GameInitializer.Instance.loadingPanelMediatorId));

        var request = new LightTipPanelArguments();
        ShortcutUtil.showPanel(request);
        // No frame has run since the send, so a caller can use the panel's id straight away.
        Assert.NotNull(request.panelVO);
        Assert.NotEqual("", request.panelVO!.panelId);
        // Start-up already opened one panel of this name, so the request makes two and closing it
        // leaves one.
        Assert.Equal(2, PanelManager.Instance.getPanelList(request.panelName).Count);
        game.RunFrames(30);
        ShortcutUtil.closePanel(request.panelVO.panelId);
        game.RunFrames(30);
        Assert.Single(PanelManager.Instance.getPanelList(request.panelName));
    }

    [Fact]
    public void ShowPanel_WithoutADescriptionClass_IsAnErrorAndOpensNothing()
    {
        using var game = new GameHarness();
        game.RunFrames(1);
        // Start-up may have opened panels already, so the count is compared with this value and
        // not with zero.
        int open = PanelManager.Instance.dict.Count;
        using var log = new LogCapture();
        var request = new BasePanelArguments("NoSuchPanel");
        ShortcutUtil.showPanel(request);
        Assert.Null(request.panelVO);
        Assert.Equal(open, PanelManager.Instance.dict.Count);
        // The description class is looked up by the panel name with VO added, and the error names
        // the class that was not found.
        Assert.True(log.Has(LogLevel.Error, "NoSuchPanelVO"));
    }

    [Fact]
    public void IsLockScreen_FollowsTheOverlaysHolds_AndIsFalseBeforeItOpens()
    {
        using var game = new GameHarness();
        // Asking before the overlay exists must answer false and not throw.
        Assert.False(ShortcutUtil.isLockScreen("k"));
        game.RunUntil(() => GameInitializer.Instance.loadingPanelMediatorId.Length > 0);
        ShortcutUtil.lockScreen("k");
        // Holds are kept by key and do not add up: two locks with "k" are undone by one unlock.
        ShortcutUtil.lockScreen("k");
        Assert.True(ShortcutUtil.isLockScreen("k"));
        ShortcutUtil.unlockScreen("k");
        Assert.False(ShortcutUtil.isLockScreen("k"));
    }

    [Fact]
    public void NotificationNames_UseTheirValues_WhereTheyDifferFromTheMembers()
    {
        // Here value and member name differ, so a value changed to match its member fails the
        // test.
        Assert.Equal("GameAppNotificationEnum.CLEAR_SINGLE_ENEMEY", GameAppNotificationEnum.CLEAR_SINGLE_ENEMY);
        Assert.Equal("GameAppNotificationEnum.ADD_SINGLE_ENEMY", GameAppNotificationEnum.ENEMY_CAR_COUNT_CHANGED);
        Assert.Equal("GameAppNotificationEnum.UPDATE_MAINPANEL_DISPLAY", GameAppNotificationEnum.MAINPANEL_ANIM_DISPLAY);
        string[] values = typeof(GameAppNotificationEnum).GetFields().Select(f => (string)f.GetValue(null)!).ToArray();
        // Reflection reads the public fields, so adding or removing a constant means changing this
        // number. Two equal values would make two notifications indistinguishable.
        Assert.Equal(38, values.Length);
        Assert.Equal(values.Length, values.Distinct().Count());
        Assert.All(values, v => Assert.StartsWith("GameAppNotificationEnum.", v));
    }
}

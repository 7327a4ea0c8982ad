/*
 * Checks the level-up popup from its opening to the messages it sends on closing. One test reaches
 * it through the SDK's own level-up, while the others set the player level and show the panel
 * themselves, mostly through OpenAt. After opening, the bar fills under a screen lock; at its end
 * the lock is released and, if the level has something to unlock, the model is revealed, otherwise
 * the compact layout stays. Assertions on timing therefore run the world past the fill first, and
 * recorded notifications tell the two layouts apart.
 */
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Popups;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.Tests.Play;
using Vellmark.Game.UI;
using static Vellmark.Game.Tests.Popups.FlowPlay;

namespace Vellmark.Game.Tests.Popups;

/// <summary>The level-up popup: opened by the SDK's level-up, its bar, its reveal and its layouts.</summary>
[Collection(GameSingletons.Name)]
public class LevelUpFlowTests
{
    /// <summary>
    /// Sets the level before showing the panel, because the popup keeps the level it opened with.
    /// Waiting for the hero car first makes sure that the game is in play.
    /// </summary>
    private static LevelUpPopupPanel OpenAt(PlayWorld world, int level)
    {
        world.UntilHeroWaits();
        UserInfo.Instance.PlayerLevel = level;
        ShortcutUtil.showPanel(new LevelUpPopupPanelArguments());
        return WaitOpen<LevelUpPopupPanel>(world, LevelUpPopupPanelArguments.PANEL_NAME);
    }

    [Fact]
    public void AnSdkLevelUp_OpensThePopup_ItsBarFills_AndTheUnlockedCarIsRevealedAsASpinningModel()
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        NotificationRecorder heard = Record();
        CVBusiSdk sdk = CVBusiSdk.Instance;
        // Repeats the check until the level leaves 1, with 60 tries as the bound; stopping at once
        // keeps it from climbing past 2.
        for (int i = 0; i < 60 && world.Harness.Sdk.Level == 1; i++) sdk.SyntheticCheck();
        Assert.Equal(2, world.Harness.Sdk.Level);
        LevelUpPopupPanel popup = WaitOpen<LevelUpPopupPanel>(world, LevelUpPopupPanelArguments.PANEL_NAME);
        Assert.Equal("恭喜升级 Lv.2", popup.label_levelup!.Text);
        Assert.True(world.RunUntil(() => popup.itemMesh != null, 120), "no reveal");
        Assert.Equal(1f, popup.UnlockItemContainer!.sprite_progress_bar!.FillAmount, 3);
        // The fill holds this lock, so a finished bar must have given it back.
        Assert.False(ShortcutUtil.isLockScreen(UnlockItemContainer.LOCK));
        Assert.True(popup.c2_new_car!.ActiveSelf && popup.btn_new_car!.GameObject.ActiveSelf);
        Assert.Equal("新车解锁", popup.label_newcar!.Text);
        Assert.Equal(LevelUpPopupPanel.NEXT_BESIDE_X, popup.btn_next!.Transform.LocalPosition.X);
        // The reveal layout does not send this notification; the compact one sends it once, as the
        // theory below checks.
        Assert.Empty(heard.Named(CVBusinessNotificationEnum.ON_GAME_WINDOW_OPEN));

        // The model: the car of the row, stripped of its game parts, on the interface layer, drawn by the popup's model widget.
        Engine.Core.GameObject item = popup.resourceTrans.FindChild(LevelUpPopupPanelProxy.ITEM_INSTANCE)!.GameObject;
        Assert.Same(item, popup.c2_car_mesh!.GetComponent<UIModel>()!.Model);
        Assert.Null(item.GetComponent<EnemyCar>());
        Assert.Empty(item.GetComponentsInChildren<Engine.Physics.Collider>(includeInactive: true));
        Assert.All(item.GetComponentsInChildren<Engine.Core.Transform>(includeInactive: true), t => Assert.Equal(LevelUpPopupPanelProxy.CARS_UI_LAYER, t.GameObject.Layer));
        world.RunSeconds(1);
        Assert.Equal(LevelUpPopupPanel.ITEM_SPIN_SPEED, item.GetComponent<RotateCoin>()!.speed);

        // First reveal: the unlock tutorial points at a copy of the new-item button; its tap opens the car skins.
        TutorialPopupPanel tutorial = WaitOpen<TutorialPopupPanel>(world, TutorialPopupPanelArguments.PANEL_NAME);
        Assert.Equal(TutorialStep.unlock, TutorialManager.Instance.tutorialStep);
        // Tap also asserts that the copy is the topmost object at that point, so the tutorial's
        // copy takes the tap and not the button beneath it.
        Tap(world, tutorial.unlockCopy!);
        SwitchPopupPanel skins = WaitOpen<SwitchPopupPanel>(world, SwitchPopupPanelArguments.PANEL_NAME);
        Assert.True(skins.isCar);
        // Using the tutorial marks it as done, so it is not offered at the next reveal.
        Assert.False(UserStorage.Instance.hasTutorialUnlock());
        WaitGone(world, LevelUpPopupPanelArguments.PANEL_NAME);
        Assert.Single(heard.Named(CVBusinessNotificationEnum.ON_GAME_WINDOW_CLOSE));
    }

    /// <summary>
    /// The expected fills fit (level - 1) / unlock level for the start and level / unlock level for
    /// the target. Level 2 gives 1/2 and 2/2, level 19 gives 18/19 and 19/19, and level 25 would
    /// give 24/19 and 25/19, both held at 1. The bar is 318 wide when two rows share it and 706
    /// otherwise.
    /// </summary>
    [Theory]
    [InlineData(2, true, 318, 0.5f, 1f)]    // two rows, at the first's unlock level
    [InlineData(19, true, 706, 18f / 19, 1f)] // the last row alone
    [InlineData(25, false, 706, 1f, 1f)]      // past the table's end: compact, kept within the bar
    public void TheBarAndTheLayout_FollowTheRowsOfTheLevel(int level, bool reveal, int width, float start, float target)
    {
        using var world = new PlayWorld();
        NotificationRecorder heard = Record();
        LevelUpPopupPanel popup = OpenAt(world, level);
        LevelUpPopupPanelProxy proxy = popup.panelProxy!;
        Assert.Equal((reveal, width), (proxy.isReveal(), proxy.getBarWidth()));
        Assert.Equal(start, proxy.getLastPercent(), 4);
        Assert.Equal(target, proxy.getPercent(), 4);
        UnlockItemContainer bar = popup.UnlockItemContainer!;
        Assert.Equal(proxy.hasTwoLevels(), bar.c2_unlock_item_1!.ActiveSelf);
        // The car icon travels with the fill, so it may not pass the bar's right end; 0.01 absorbs
        // rounding.
        Assert.True(bar.c2_icon_car!.Transform.LocalPosition.X <= bar.originalPosX + width + 0.01f);
        // Long enough for the fill to end, after which a missing model means the compact layout.
        world.RunSeconds(1.5f);
        Assert.Equal(reveal, popup.itemMesh != null);
        Assert.Equal(reveal ? 0 : 1, heard.Named(CVBusinessNotificationEnum.ON_GAME_WINDOW_OPEN).Count());
        // The button's height is compared for the compact layout, where it sits at -168.
        Assert.Equal(reveal ? 0f : -168f, reveal ? 0f : popup.btn_next!.Transform.LocalPosition.Y);

        // A level report arriving while it is open changes nothing: the popup keeps its level.
        UserInfo.Instance.PlayerLevel = level + 1;
        Assert.Equal(level, proxy.playerLevel);
        Click(popup, LevelUpPopupPanelNotificationEnum.Click_LevelUpPopupPanel_btn_next);
        WaitGone(world, LevelUpPopupPanelArguments.PANEL_NAME);
        // Leaving by the next button requests one full video in either layout, with NEXT_VIDEO as
        // its body.
        Assert.Equal(LevelUpPopupPanelMediator.NEXT_VIDEO, Assert.Single(heard.Named(CVBusinessNotificationEnum.SHOW_FULL_VIDEO)).Body);
    }

    [Fact]
    public void WithoutUnlockRows_TheBarHides_AndTheCompactLayoutShows()
    {
        using var world = new PlayWorld();
        UnlockTableConfig table = GameMetaLoader.Instance.unlockTableConfig!;
        // The table is reached through a static instance, so the rows are kept here and put back
        // in the finally block even if an assertion fails; otherwise later tests would find it
        // empty.
        List<UnlockTableVO> rows = table.unlock_table;
        table.unlock_table = [];
        try
        {
            LevelUpPopupPanel popup = OpenAt(world, 3);
            world.RunSeconds(1);
            Assert.False(popup.UnlockItemContainer!.sprite_progress_bar!.GameObject.ActiveSelf);
            Assert.Null(popup.itemMesh);
            // With no rows there is no fill to wait for, so the lock must not remain held.
            Assert.False(ShortcutUtil.isLockScreen(UnlockItemContainer.LOCK));
        }
        finally
        {
            table.unlock_table = rows;
        }
    }

    [Fact]
    public void TwoOpenLevelUps_NeverActForEachOther_AndClosingMidFill_GivesTheLockBack()
    {
        using var world = new PlayWorld();
        // Marks the unlock tutorial as done, so the reveal does not open it over the two popups.
        UserStorage.Instance.saveTutorialUnlock();
        world.UntilHeroWaits();
        UserInfo.Instance.PlayerLevel = 3;
        ShortcutUtil.showPanel(new LevelUpPopupPanelArguments());
        ShortcutUtil.showPanel(new LevelUpPopupPanelArguments());
        Assert.True(world.RunUntil(() => Count(LevelUpPopupPanelArguments.PANEL_NAME) == 2, 120));
        // Both panels share one name, so they are told apart by their mediator and panel ids.
        List<LevelUpPopupPanel> popups = [.. PanelManager.Instance.getPanelList(LevelUpPopupPanelArguments.PANEL_NAME).Cast<LevelUpPopupPanel>()];
        // One popup's bar finish reaches that popup only.
        ShortcutUtil.sendNotification(LevelUpPopupPanelNotificationEnum.PROGRESS_ANIM_FINISHED, null, popups[0].panelVO!.mediatorId);
        // The notification is typed with the first popup's mediator id, so the second popup must
        // not react to it.
        Assert.NotNull(popups[0].itemMesh);
        Assert.Null(popups[1].itemMesh);
        // The other closes while its bar fills: no key stays held.
        Assert.True(world.RunUntil(() => ShortcutUtil.isLockScreen(UnlockItemContainer.LOCK), 120));
        // The first popup has finished its bar, so the lock seen above belongs to the second. It
        // is closed with no frame in between, while still filling, and the closing itself has to
        // release the lock.
        ShortcutUtil.closePanel(popups[1].panelVO!.panelId);
        ShortcutUtil.closePanel(popups[0].panelVO!.panelId);
        WaitGone(world, LevelUpPopupPanelArguments.PANEL_NAME);
        Assert.False(ShortcutUtil.isLockScreen(UnlockItemContainer.LOCK));
    }
}

/*
 * Checks what follows a cleared level: the clearance popup with its reward bar, the reward popup
 * it opens at gift levels, and the counts the player ends up with. Each test sets
 * UserInfo.GameLevel before the popup is requested, because the bar and the reward are worked out
 * from it. PopupRig then runs frames, taps widgets and records the notifications listed in Heard,
 * so timing is tested by running a set time and looking again. The last two tests skip the popups
 * and call the proxies directly, for the layer arithmetic and the parsing of reward text.
 */
using Vellmark.Engine.Mvc;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Popups;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Popups;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel. These tests need that, since they
/// write to shared singletons such as UserInfo.Instance.
/// </summary>
[Collection(GameSingletons.Name)]
public sealed class ClearancePopupTests
{
    /// <summary>
    /// Only these names reach the recorder. A test that expects a notification to be absent proves
    /// nothing unless its name is listed here.
    /// </summary>
    private static readonly string[] Heard =
    [
        GameAppNotificationEnum.MAINPANEL_ANIM_DISPLAY,
        CVBusinessNotificationEnum.REWARD_LEVEL,
        CVBusinessNotificationEnum.ON_GAME_WINDOW_OPEN,
        CVBusinessNotificationEnum.ON_GAME_WINDOW_CLOSE,
        CVBusinessNotificationEnum.SHOW_FULL_VIDEO,
    ];

    /// <summary>
    /// Names the first active part in the order gift, coin, red packet, so a bar entry can be
    /// compared as one string such as "coin 100".
    /// </summary>
    private static string Visible(RewardItem item) =>
        item.c2_gift!.ActiveSelf ? "gift " + item.label_gift!.Text
        : item.c2_gold!.ActiveSelf ? "coin " + item.label_gold!.Text
        : item.c2_redpacket!.ActiveSelf ? "red packet"
        : "none";

    [Fact]
    public void AtAGiftLevel_TheBarDrivesOn_TheRewardPopupOpens_AndReceivingGivesTheBombCarAtOnce()
    {
        using var rig = new PopupRig(Heard);
        UserInfo user = UserInfo.Instance;
        user.GameLevel = 5;
        int bombs = user.BombCarCount;

        ShortcutUtil.showPanel(new ClearancePopupPanelArguments());
        var popup = (ClearancePopupPanel)rig.Entered<ClearancePopupPanel>(ClearancePopupPanelArguments.PANEL_NAME);
        RewardContainer bar = popup.rewardContainer!;

        Assert.True(popup.label_clearance!.GameObject.ActiveInHierarchy);
        Assert.Equal("恭喜过关", popup.label_clearance.Text);
        Assert.False(popup.c2_ad!.ActiveSelf);
        Assert.Equal(["coin 100", "gift x1", "red packet", "gift x1"], bar.rewardList.Select(Visible));
        float barX = bar.sprite_progress_bar!.Transform.LocalPosition.X, w = bar.sprite_progress_bar.Width;
        // The bar spans a layer of ten levels in nine steps, so a reward sits at (level - 1) / 9
        // of the width. Levels 3, 5, 7 and 10 give 2/9, 4/9, 6/9 and the full width.
        Assert.Equal([barX + w * 2 / 9, barX + w * 4 / 9, barX + w * 6 / 9, barX + w], bar.rewardList.Select(i => i.resourceTrans.LocalPosition.X));
        Assert.Equal(100008, Assert.Single(rig.Heard.Of(CVBusinessNotificationEnum.ON_GAME_WINDOW_OPEN)).Body);

        rig.RunFor(1.5f);
        // Level 5 is four steps into its layer, so the car and the fill both stop at 4/9. By then
        // the bar has also let go of its input lock; otherwise the tap on the reward could not get
        // through.
        Assert.Equal(barX + w * 4 / 9, bar.c2_icon_car!.Transform.LocalPosition.X, 1);
        Assert.Equal(4f / 9, bar.sprite_progress_bar.FillAmount, 3);
        Assert.False(rig.Overlay.isLockScreenByLockEnum(RewardContainer.LOCK_KEY));

        // The test sends no request for this popup: the clearance popup opens it when the drive is
        // over.
        var reward = rig.Entered<RewardPopupPanel>(RewardPopupPanelArguments.PANEL_NAME);
        Assert.Equal(6, reward.panelProxy!.rewardVO!.id);
        RewardListItem row = Assert.IsType<RewardListItem>(Assert.Single(reward.list_reward!.itemList!));
        Assert.True(row.c2_bomb_car!.ActiveSelf);
        Assert.False(row.c2_double_car!.ActiveSelf || row.c2_coin!.ActiveSelf);
        Assert.Equal("1", row.label_count!.Text);

        rig.Tap(reward.btn_receive);
        // The count is raised by the tap itself, before the flying icon and the count-up have run.
        // The animation only shows a value that is already stored.
        Assert.Equal(bombs + 1, user.BombCarCount);
        rig.RunFor(1f);
        Assert.False(rig.IsOpen(RewardPopupPanelArguments.PANEL_NAME));
        List<INotification> steps = rig.Heard.Of(GameAppNotificationEnum.MAINPANEL_ANIM_DISPLAY);
        Assert.NotEmpty(steps);
        var last = (RewardAnimInfo)steps[^1].Body!;
        Assert.Equal((LevelRewardInfo.BOMB_CAR, bombs + 1), (last.rewardInfo.rewardType, last.curValue));
        // The icon flew to the main screen's bomb button, whose count went along.
        MainPanel main = ((MainPanelMediator)GameEngine.Instance.gameAppFacade!.RetrieveMediator(GameInitializer.Instance.mainPanelMediatorId)!).panel!;
        UICorvaneButton bombButton = main.BottomLeftContainer!.btn_bomb_car!;
        Assert.Equal((bombs + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), bombButton.Transform.FindDeep(PropButton.COUNT_LABEL)!.GameObject.GetComponent<Vellmark.Engine.UI.UILabel>()!.Text);

        rig.Tap(popup.btn_continue);
        rig.RunFor(0.5f);
        Assert.False(rig.IsOpen(ClearancePopupPanelArguments.PANEL_NAME));
        Assert.Equal(100008, Assert.Single(rig.Heard.Of(CVBusinessNotificationEnum.ON_GAME_WINDOW_CLOSE)).Body);
        // Half a second after the tap the popup is closed but the video has not been requested.
        // The further 0.6 seconds bring the request, so it must come after the close and only
        // once.
        Assert.Empty(rig.Heard.Of(CVBusinessNotificationEnum.SHOW_FULL_VIDEO));
        rig.RunFor(0.6f);
        Assert.Equal(100013, Assert.Single(rig.Heard.Of(CVBusinessNotificationEnum.SHOW_FULL_VIDEO)).Body);
    }

    [Fact]
    public void TwoRewardsOfOneKind_BothCount_EvenWhenTheClearancePopupClosesBeforeTheCountUpEnds()
    {
        using var rig = new PopupRig(Heard);
        UserInfo user = UserInfo.Instance;
        // Level 2 lies before the layer's first reward at level 3, so no reward popup opens by
        // itself and the one below can only come from the gift sent by the test.
        user.GameLevel = 2;
        user.BombCarCount = 2;
        user.DoubleCarCount = 0;
        var popup = rig.Open<ClearancePopupPanel>(new ClearancePopupPanelArguments());
        rig.RunFor(1.5f);
        Assert.False(rig.IsOpen(RewardPopupPanelArguments.PANEL_NAME));

        // Each part reads name_type_count. Here type 1 comes twice, with 2 and 3, and type 2 once
        // with 1, so the bomb cars go from 2 to 2 + 2 + 3 = 7 and the double cars from 0 to 1.
        var gift = new PassRewardVO { id = 99, reward_type = 2, reward_content = "a_1_2,b_1_3,c_2_1" };
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.SHOW_REWARD_POPUP, gift);
        var reward = rig.Entered<RewardPopupPanel>(RewardPopupPanelArguments.PANEL_NAME);
        Assert.Equal(3, reward.list_reward!.itemList!.Count);
        rig.Tap(reward.btn_receive);
        // Once the reward popup has shrunk away, while the icons fly and the counters count.
        rig.RunFor(0.55f);
        Assert.False(rig.IsOpen(RewardPopupPanelArguments.PANEL_NAME));
        rig.Tap(popup.btn_continue);
        rig.RunFor(2f);

        Assert.Equal((7, 1), (user.BombCarCount, user.DoubleCarCount));
        Assert.False(rig.IsOpen(ClearancePopupPanelArguments.PANEL_NAME));
    }

    /// <summary>
    /// Level 7 holds the red packet of its layer and level 1 holds nothing. REWARD_LEVEL is still
    /// sent once in both cases.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(1)]
    public void ARedPacketLevelOrALevelWithoutReward_OpensNoRewardPopup(int level)
    {
        using var rig = new PopupRig(Heard);
        UserInfo.Instance.GameLevel = level;
        rig.Open<ClearancePopupPanel>(new ClearancePopupPanelArguments());
        rig.RunFor(1.5f);
        Assert.False(rig.IsOpen(RewardPopupPanelArguments.PANEL_NAME));
        Assert.Single(rig.Heard.Of(CVBusinessNotificationEnum.REWARD_LEVEL));
    }

    [Fact]
    public void ClosedWhileTheBarHoldsInput_TheHoldGoesWithThePopup()
    {
        using var rig = new PopupRig(Heard);
        UserInfo.Instance.GameLevel = 4;
        ShortcutUtil.showPanel(new ClearancePopupPanelArguments());
        // Waits for the lock itself instead of a fixed time, so the close below falls within the
        // hold. A lock left behind by a closed popup would keep the screen blocked with nothing to
        // release it.
        Assert.True(rig.Game.RunUntil(() => rig.Overlay.isLockScreenByLockEnum(RewardContainer.LOCK_KEY), 120), "the bar holds input after the entry");
        ShortcutUtil.closePanel(PanelManager.Instance.getPanel(ClearancePopupPanelArguments.PANEL_NAME)!.panelVO!.panelId);
        rig.RunFor(1f);
        Assert.False(rig.IsOpen(ClearancePopupPanelArguments.PANEL_NAME));
        Assert.False(rig.Overlay.isLockScreenByLockEnum(RewardContainer.LOCK_KEY));
    }

    [Fact]
    public void LayerFormulas_PlaceTheCar_AndFindTheLayersRows()
    {
        using var rig = new PopupRig();
        var proxy = new ClearancePopupPanelProxy(ClearancePopupPanelProxy.NAME);
        (float last, float now, int firstId, int firstLevel) At(int level)
        {
            UserInfo.Instance.GameLevel = level;
            PassRewardVO? first = proxy.getRewardListData()[0];
            return (proxy.getLastLevelPercent(), proxy.getCurLevelPercent(), first?.id ?? 0, first?.GameLevel ?? 0);
        }

        // Within a layer the place is (level - 1) / 9, and the last place is that of the level
        // before. Level 3 gives 1/9 and 2/9; levels 1 and 11 start a layer, so both values are 0.
        // Each layer has four reward rows, so the first id moves from 5 to 9 and reaches 21 in the
        // fifth.
        Assert.Equal((0f, 0f, 5, 3), At(1));
        Assert.Equal((1f / 9, 2f / 9, 5, 3), At(3));
        Assert.Equal((8f / 9, 1f, 5, 3), At(10));
        Assert.Equal((0f, 0f, 9, 13), At(11));
        Assert.Equal((1f / 9 * 8, 1f, 21, 43), At(50));
        // Past the table's last layer the last one is shown again.
        Assert.Equal(21, At(73).firstId);
    }

    [Fact]
    public void RewardRows_ComeFromCoinsAndGiftParts_AndSkipWhatCannotBeRead()
    {
        using var rig = new PopupRig();
        var proxy = new RewardPopupPanelProxy(RewardPopupPanelProxy.NAME);
        string Rows(int type, string content)
        {
            proxy.init(new PassRewardVO { reward_type = type, reward_content = content });
            return string.Join(" ", proxy.getRewardListData().Select(r => r.itemType + ":" + r.itemCount));
        }

        // Type 1 is a plain amount and becomes one row of item type 0. Type 2 is split at commas,
        // and a part with a missing field or a type that is no number is dropped while its
        // neighbours stay. Unreadable coins and type 3 give no rows and no exception.
        Assert.Equal("0:50", Rows(1, "50"));
        Assert.Equal("1:2 2:1", Rows(2, "a_1_2,b_2_1"));
        Assert.Equal("2:1", Rows(2, "a_1,b_2_1,c_x_2"));
        Assert.Equal("", Rows(1, "lots"));
        Assert.Equal("", Rows(3, "0.3"));
    }
}

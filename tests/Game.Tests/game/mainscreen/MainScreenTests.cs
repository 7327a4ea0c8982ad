/*
 * Drives the whole main screen without a window and checks how it reacts to game events, button
 * clicks and time. MainScreenWorld starts the game and records notifications: Global sends an
 * event to everyone, Click sends a button's notification directly, and Tap presses the widget
 * itself. Results are read from the recorder, the panel's widgets and the shared UserInfo. Many
 * effects are delayed, so the tests run the world to just before and just after the due time.
 * Since the recorder keeps growing, a test either counts from its start or clears it before the
 * step it judges.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Popups;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;
using GameRoot = Vellmark.Game.Play.Vellmark;

namespace Vellmark.Game.Tests.Play;

/// <summary>The main screen in a whole headless game: what the player sees and what the screen does with the game's events and the buttons.</summary>
[Collection(GameSingletons.Name)]
public sealed class MainScreenTests
{
    /// <summary>
    /// Covers the labels and hidden parts right after start, then drags the car with the finger
    /// ending over the bottom panel, to show that the HUD does not swallow the board's input.
    /// </summary>
    [Fact]
    public void StartUp_OpensTheHud_WithItsMediatorId_AndTheBoardStaysPlayableUnderIt()
    {
        using var s = new MainScreenWorld();
        MainPanel panel = s.Panel;

        Assert.Equal(GameInitializer.Instance.mainPanelMediatorId, panel.panelVO!.mediatorId);
        Assert.NotNull(s.Mediator);
        Assert.False(panel.sprite_basePanelMask!.GameObject.ActiveInHierarchy);
        Assert.Equal("LV " + UserInfo.Instance.PlayerLevel, panel.TopContainer!.label_progress!.Text);
        Assert.Equal(UserInfo.Instance.CashRMB, panel.TopContainer.label_red_coin!.Text);
        Assert.True(panel.BottomLeftContainer!.btn_bomb_car!.GameObject.ActiveInHierarchy);
        Assert.StartsWith("再次获得300分", panel.BottomContainer!.label_withdraw!.Text);
        // Always hidden in this build.
        Assert.False(panel.TopContainer.c2_yuanbao!.ActiveSelf);
        Assert.False(panel.TopRightContainer!.PiggyBankContainer!.resource.ActiveSelf);
        Assert.False(panel.TopRightContainer.DailyBonusContainer!.resource.ActiveSelf);

        // The finger drags the waiting car down over the bottom panel and sideways, and lets go there: the car goes.
        PlayWorld w = s.World;
        HeroCar hero = w.Hero!;
        float startX = hero.Transform.Position.X;
        Vector2 from = w.ScreenOf(hero.Transform.Position);
        Vector2 overHud = s.ScreenOf(panel.BottomContainer.c2_next!);
        // No widget may be hit at this point; otherwise the release over the panel would belong to
        // the HUD and not to the car.
        Assert.Null(UISystem.For(w.Scene).Raycast(overHud));
        w.Harness.Press(from.X, from.Y);
        w.RunFrames(1);
        // Six moves with a frame after each, so that the car sees a drag in progress and not a
        // single jump.
        for (int i = 1; i <= 6; i++)
        {
            w.Harness.Move(from.X + (overHud.X - from.X) * i / 6f, from.Y + (overHud.Y - from.Y) * i / 6f);
            w.RunFrames(1);
        }
        w.Harness.Release(overHud.X, overHud.Y);
        w.RunFrames(2);
        Assert.Equal(HeroState.running, hero.CurState);
        // Being launched is not enough: the car must also have followed the finger sideways by
        // more than 0.5.
        Assert.True(hero.Transform.Position.X > startX + 0.5f, $"the car stayed at x {hero.Transform.Position.X}");
    }

    [Fact]
    public void Merge_SendsItsRewardFromTheMergePoint_Shakes_Sounds_AndRaisesExperienceAndScore()
    {
        using var s = new MainScreenWorld();
        PlayWorld w = s.World;
        w.ClearBoard();
        UserInfo user = UserInfo.Instance;
        int exp = user.Exp, score = user.Score;

        // The two 8s stand 0.95 apart, near enough to merge without a launched car.
        w.Place(8, -1.5f, 5);
        w.Place(8, -0.55f, 5);
        Assert.True(w.RunUntil(() => s.Named(GameAppNotificationEnum.MERGE_ENEMY).Any(), 60));

        var merged = (CarNumberInfo)s.Named(GameAppNotificationEnum.MERGE_ENEMY).Single().Body!;
        // Keeps only these three names, in the order sent, so other notifications between them do
        // not disturb the check of the order.
        string[] order = [.. s.Recorder.Seen.Select(n => n.Name).Where(n => n is CVBusinessNotificationEnum.REWARD_COMBINE or CVBusinessNotificationEnum.REWARD_RANDOM or GameAppNotificationEnum.VIBRATE)];
        Assert.Equal([CVBusinessNotificationEnum.REWARD_COMBINE, CVBusinessNotificationEnum.REWARD_RANDOM, GameAppNotificationEnum.VIBRATE], order);
        INotification reward = s.Named(CVBusinessNotificationEnum.REWARD_COMBINE).Single();
        // The reward takes x and z from the merge, but its height is a fixed constant and not the
        // car's own.
        Assert.Equal(new Vector3(merged.Pos.X, MainPanelMediator.MERGE_REWARD_HEIGHT, merged.Pos.Z), reward.Body);
        Assert.Null(reward.Type);
        // The sound may still be queued or may already have started by now, so both lists are
        // searched.
        Assert.Contains(AudioManager.Instance.WaitingSounds.Concat(AudioManager.Instance.PlayingSounds), a => a.SoundPath.Contains("Synthesis", StringComparison.Ordinal));
        Assert.Equal(exp + user.DeltaScore, user.Exp);
        // The merge's red coins fly over everything into the cash counter.
        Transform overlay = PanelManager.Instance.getPanel(LightTipPanelArguments.PANEL_NAME)!.resourceTrans;
        Assert.Contains(overlay.Children, c => c.GameObject.Name.StartsWith("RedPacketIcon", StringComparison.Ordinal));

        // The combo of one is scored 1.1 s later; the bar below shows the SDK's score.
        Assert.True(w.RunUntil(() => GameManager.comboCarNumInfos.Count == 0, 120));
        // The score rises only once the combo list has been emptied, unlike the experience, which
        // was already added above. A single merge of two 8s is worth 4 here.
        Assert.Equal(score + 4, user.Score);
        Assert.StartsWith(CVBusiSdk.Instance.GetScore() + "/", s.Panel.BottomContainer!.label_progress!.Text);
    }

    /// <summary>
    /// The object's name carries the real count while the picture stops at the fifth: a count of 7
    /// makes an object combo_7 that shows combo_5.
    /// </summary>
    [Theory]
    [InlineData(2, "combo_2", "combo_2")]
    [InlineData(5, "combo_5", "combo_5")]
    [InlineData(7, "combo_7", "combo_5")]
    public void ComboTip_ShowsThePictureOfItsCount_TheLastOneBeyondIt(int count, string objectName, string picture)
    {
        using var s = new MainScreenWorld();

        s.Global(GameAppNotificationEnum.SHOW_COMBO_TIP, count);

        GameObject tip = s.Panel.resourceTrans.FindChild(objectName)!.GameObject;
        UITexture texture = tip.Transform.FindDeep("texture_combo")!.GameObject.GetComponent<UITexture>()!;
        Assert.Equal(picture, texture.MainTexture!.Name);
        Assert.Equal(ComboTip.DEPTH, texture.Depth);
        // The tip removes itself; after 1.2 s its object no longer exists.
        s.World.RunSeconds(1.2f);
        Assert.False(EngineObject.Exists(tip));
    }

    /// <summary>
    /// Each row gives the car type, then the bomb stock before and after, then the double stock
    /// before and after. A bomb launch turns 2 into 1, a stock of 0 stays 0, and normal and red
    /// cars take nothing.
    /// </summary>
    [Theory]
    [InlineData(HeroCarType.bombCar, 2, 1, 3, 3)]
    [InlineData(HeroCarType.doubleCar, 2, 2, 3, 2)]
    [InlineData(HeroCarType.bombCar, 0, 0, 3, 3)]
    [InlineData(HeroCarType.normalCar, 2, 2, 3, 3)]
    [InlineData(HeroCarType.redCar, 2, 2, 3, 3)]
    public void Launch_TakesOnePropOfItsKind_NeverBelowNone(HeroCarType type, int bombs, int bombsAfter, int doubles, int doublesAfter)
    {
        using var s = new MainScreenWorld();
        UserInfo user = UserInfo.Instance;
        user.BombCarCount = bombs;
        user.DoubleCarCount = doubles;

        // Only the announcement of a launch is sent and no car is driven, so the stock change
        // comes from the handler of this notification.
        s.Global(GameAppNotificationEnum.HERO_CAR_ENTER_RUNNING, type);

        Assert.Equal((bombsAfter, doublesAfter), (user.BombCarCount, user.DoubleCarCount));
        Assert.False(GameRoot.Instance.goStartLine?.ActiveSelf ?? false);
    }

    /// <summary>
    /// Follows the prop buttons through their cases in one game: stock in hand, the same prop
    /// already waiting, no stock, and a red car waiting. The steps build on each other, since the
    /// hero and the recorded notifications carry over.
    /// </summary>
    [Fact]
    public void PropButtons_SpawnWithStock_AskForAVideoWithout_WaitForTheRedCar_AndReportTheirUse()
    {
        using var s = new MainScreenWorld();
        UserInfo user = UserInfo.Instance;
        // Counts the reports of prop use among the events recorded so far, so it only grows until
        // the recorder is cleared.
        int events() => s.Named(CVBusinessNotificationEnum.ON_EVENT).Count(n => ((DCEventArgs)n.Body!).eventId == MainPanelMediator.USE_PROP_EVENT);

        user.BombCarCount = 2;
        s.Click(MainPanelNotificationEnum.Click_BottomLeftContainer_btn_bomb_car);
        Assert.Equal(HeroCarType.bombCar, s.Named(GameAppNotificationEnum.SPAWN_HERO).Single().Body);
        Assert.Equal("""{"type":"1"}""", ((DCEventArgs)s.Named(CVBusinessNotificationEnum.ON_EVENT).Last().Body!).jsonData);
        // Asking for the car leaves the stock at 2; one is taken when the car is launched, not
        // when the button is pressed.
        Assert.Equal(2, user.BombCarCount);
        s.World.RunFrames(2);

        // Already a bomb car: nothing at all.
        Assert.Equal(HeroCarType.bombCar, s.World.Hero!.carType);
        s.Click(MainPanelNotificationEnum.Click_BottomLeftContainer_btn_bomb_car);
        Assert.Single(s.Named(GameAppNotificationEnum.SPAWN_HERO));
        // Still one: a press while a bomb car already waits neither spawns nor reports a use.
        Assert.Equal(1, events());

        // No double car left: the unlock popup offers one for a video.
        user.DoubleCarCount = 0;
        s.Click(MainPanelNotificationEnum.Click_BottomRightContainer_btn_double_car);
        UnlockPopupPanelArguments unlock = s.Requests<UnlockPopupPanelArguments>().Single();
        Assert.True(unlock.IsDoubleCar && !unlock.IsBombCar);
        // The use is reported even without stock, this time with type 2 for the double car.
        Assert.Equal("""{"type":"2"}""", ((DCEventArgs)s.Named(CVBusinessNotificationEnum.ON_EVENT).Last().Body!).jsonData);
        // The offer is declined.
        Assert.True(s.World.RunUntil(() => PanelManager.Instance.getPanel(UnlockPopupPanelArguments.PANEL_NAME) != null, 120));
        ShortcutUtil.closePanel(unlock.panelVO!.panelId);

        // A red car must be launched first.
        s.World.UntilHeroWaits();
        s.Global(GameAppNotificationEnum.SPAWN_HERO, HeroCarType.redCar);
        Assert.True(s.World.RunUntil(() => s.World.Hero?.carType == HeroCarType.redCar, 30));
        // Cleared so that the next checks see only what the following click causes; the earlier
        // reports would make the empty check fail.
        s.Recorder.Seen.Clear();
        s.Click(MainPanelNotificationEnum.Click_BottomLeftContainer_btn_bomb_car);
        Assert.Equal(MainPanelMediator.RED_CAR_FIRST, s.Named(LightTipPanelNotificationEnum.Show_Light_Tip).Single().Body);
        Assert.Empty(s.Named(CVBusinessNotificationEnum.ON_EVENT));

        // The counts follow the buttons: none shows the video badge.
        Transform bomb = s.Panel.BottomLeftContainer!.btn_bomb_car!.Transform;
        // A count of 0 passed in is shown as it is and swaps the number for the video badge.
        s.Panel.BottomLeftContainer.update_btn_bomb_car(0);
        Assert.False(bomb.FindDeep(PropButton.COUNT)!.GameObject.ActiveSelf);
        Assert.True(bomb.FindDeep(PropButton.VIDEO_BADGE)!.GameObject.ActiveSelf);
        user.BombCarCount = 3;
        // With -1 the button shows the stock held by UserInfo, here 3, instead of the number
        // passed in.
        s.Panel.BottomLeftContainer.update_btn_bomb_car(-1);
        Assert.Equal("3", bomb.FindDeep(PropButton.COUNT_LABEL)!.GameObject.GetComponent<UILabel>()!.Text);
        Assert.False(bomb.FindDeep(PropButton.VIDEO_BADGE)!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The lock is what keeps repeated reports from opening more popups: it is taken at the first
    /// report and released when the popup is requested.
    /// </summary>
    [Fact]
    public void LevelUp_OpensOneLevelUpPopupASecondLater_UnderItsLock_HoweverOftenItIsReported()
    {
        using var s = new MainScreenWorld();
        string key = s.Mediator.levelUpLock;
        Assert.Equal("MainPanelMediatoronMergeEnemy", key);

        // The flag in the body tells whether a level was gained; with false nothing is locked.
        s.Global(MainPanelNotificationEnum.PlayerLevelUpdate, false);
        Assert.False(ShortcutUtil.isLockScreen(key));

        s.Global(MainPanelNotificationEnum.PlayerLevelUpdate, true);
        Assert.True(ShortcutUtil.isLockScreen(key));
        s.World.RunSeconds(0.5f);
        // A second report at 0.5 s neither restarts the delay nor adds a popup: the only request
        // has come by 1.1 s, and at 2.6 s there is still just one.
        s.Global(MainPanelNotificationEnum.PlayerLevelUpdate, true);
        Assert.Empty(s.Requests<LevelUpPopupPanelArguments>());
        s.World.RunSeconds(0.6f);

        Assert.Single(s.Requests<LevelUpPopupPanelArguments>());
        Assert.False(ShortcutUtil.isLockScreen(key));
        // The board must have been stopped along with the popup.
        Assert.Contains(s.Named(GameAppNotificationEnum.SET_GAME_PLAYABLE), n => n.Body is false);
        s.World.RunSeconds(1.5f);
        Assert.Single(s.Requests<LevelUpPopupPanelArguments>());
        Assert.Equal("LV " + UserInfo.Instance.PlayerLevel, s.Panel.TopContainer!.label_progress!.Text);
    }

    [Fact]
    public void AccountSync_ShowsTheSdksCash_AndNoRecordChangesNothing()
    {
        using var s = new MainScreenWorld();

        // A missing record is sent first to show that the handler accepts null; the real record
        // after it must still be applied.
        s.Global(CVBusinessNotificationEnum.ACCOUNT_SYNC_CALLBACK, null);
        s.Global(CVBusinessNotificationEnum.ACCOUNT_SYNC_CALLBACK, new AccountSyncVO { cashAmount = 12.5f, goldAmount = 7 });

        Assert.Equal("12.5元", s.Panel.TopContainer!.label_red_coin!.Text);
        // The gold amount of the record ends up in YuanBao, while the cash goes to the label with
        // its unit.
        Assert.Equal(7, UserInfo.Instance.YuanBao);
    }

    [Fact]
    public void WithdrawRedDot_FollowsTheSdk_AndAClickClearsIt_ForGood()
    {
        using var s = new MainScreenWorld();
        GameObject dot = s.Panel.TopContainer!.sprite_red_dot_withdraw!.GameObject;

        // The SDK's answer on a fresh account: nothing to withdraw yet.
        GameObject.Find(MainScene.SDK_CALLBACK)!.GetComponent<CVSdkCallback>()!.callback("""{"action":"withdraw_redot","jsonData":"{}"}""");
        Assert.False(dot.ActiveSelf);

        // The dot mirrors this flag; the notification only makes the screen read it again, so the
        // flag has to be set first.
        UserInfo.Instance.IsWithdrawRedDotVisible = true;
        s.Global(CVBusinessNotificationEnum.WITHDRAW_REDOT_CALLBACK);
        Assert.True(dot.ActiveSelf);
        // The callback for the other currency must leave a dot that is already showing as it is.
        s.Global(CVBusinessNotificationEnum.YUAN_BAO_WITHDRAW_REDOT_CALLBACK);
        Assert.True(dot.ActiveSelf);

        s.Tap(s.Panel.TopContainer.btn_withdraw!.GameObject);
        Assert.False(dot.ActiveSelf);
        Assert.False(UserInfo.Instance.IsWithdrawRedDotVisible);
        Assert.Single(s.Named(GameAppNotificationEnum.MAKE_WITHDRAW_REDOT_INVISIBLE), n => n.Type == MVCNotificationTypeEnum.global);
        // Both refreshes draw the dot from the flag again, so it would return here if the tap had
        // hidden only the widget and left the flag set.
        s.Global(CVBusinessNotificationEnum.REFRESH_RED_COIN_UI);
        s.Global(MainPanelNotificationEnum.UPDATE_MAIN_PANEL);
        Assert.False(dot.ActiveSelf);
    }

    [Fact]
    public void CountdownRedPacket_SlidesIn_CountsDown_AndOnlyOnceOutAsksForItsReward()
    {
        using var s = new MainScreenWorld();
        var packet = new LimitedTimeRedPacket();

        packet.init(65.2f);
        GameObject first = packet.resource!;
        Assert.Same(s.Panel.BottomRightContainer!.c2_cd_rp!.Transform, first.Transform.Parent);
        // Seconds are rounded up: 65.2 s counts as 66 and shows as 01:06.
        Assert.Equal("01:06", packet.label_time!.Text);
        // The packet starts at its offset to the side and slides to x 0, which is checked on the
        // second copy below.
        Assert.Equal(packet.offset, first.Transform.LocalPosition.X);

        // A new countdown replaces the copy; the old one writes no more.
        packet.init(1.5f);
        s.World.RunFrames(1);
        Assert.False(EngineObject.Exists(first));
        s.World.RunSeconds(0.6f);
        Assert.Equal(0f, packet.resourceTrans!.LocalPosition.X, 0.5f);
        // About 0.9 s of the 1.5 s are left, and rounding up shows 1 and not 0.
        Assert.Equal("00:01", packet.label_time!.Text);

        // A tap before the end gives only the tip and sends no reward request.
        s.Tap(packet.btn_trigger!.GameObject);
        Assert.Equal(LimitedTimeRedPacket.NOT_YET, s.Named(LightTipPanelNotificationEnum.Show_Light_Tip).Single().Body);
        Assert.Empty(s.Named(CVBusinessNotificationEnum.REWARD_CD));

        // Brings the total to about 1.6 s, just past the 1.5 s countdown.
        s.World.RunSeconds(1f);
        Assert.Equal(LimitedTimeRedPacket.READY, packet.label_time!.Text);
        s.Tap(packet.btn_trigger!.GameObject);
        INotification ask = s.Named(CVBusinessNotificationEnum.REWARD_CD).Single();
        Assert.Null(ask.Body);
        Assert.Null(ask.Type);

        // The copy goes with the screen; its countdown stops with it.
        packet.init(0.5f);
        ShortcutUtil.closePanel(s.Panel.panelVO!.panelId);
        // Runs well beyond the 0.5 s countdown, so a timer that outlived the screen would have
        // fired by now.
        s.World.RunSeconds(1.5f);
        Assert.False(EngineObject.Exists(packet.resource));
    }

    /// <summary>
    /// Walks one packet through its whole life: created in slot 2, slid in, tapped, and taken away
    /// when the slot is freed.
    /// </summary>
    [Fact]
    public void FloatingRedPacket_SlidesIntoItsSlot_AsksForItsSlotsReward_AndGoesWhenTaken()
    {
        using var s = new MainScreenWorld();
        PlaceholderRedPacketManager slots = PlaceholderRedPacketManager.Instance;
        slots.init();
        GameObject parent = s.Panel.TopRightContainer!.c2_place_rp!;

        PlaceholderRedPacket rp = slots.createPlaceholderRedPacket(2, parent)!;
        // Occupying the slot and registering the packet are separate calls, and the test makes
        // both; freeSlot must later undo the two together.
        slots.setPlacedByIndex(2, true);
        slots.setRPByPosIndex(2, rp);
        // The slot index sets the height, one cell down for each slot, so slot 2 lies two cells
        // below the first. The x offset is where the slide begins.
        Assert.Equal(new Vector3(rp.offset, -2 * PlaceholderRedPacketManager.CELL_HEIGHT, 0), rp.resourceTrans.LocalPosition);
        s.World.RunSeconds(0.6f);
        Assert.Equal(0f, rp.resourceTrans.LocalPosition.X, 0.5f);

        s.Tap(rp.btn_trigger!.GameObject);
        // The request carries the slot index, which tells the receiver which packet was tapped.
        Assert.Equal(2, s.Named(CVBusinessNotificationEnum.REWARD_FLOAT).Single().Body);

        slots.freeSlot(2);
        // The answer is 0 and not 2 because slot 0 was never taken and the scan begins there; the
        // next line checks slot 2 itself.
        Assert.Equal(0, slots.getEmptyPosIndex());
        Assert.False(slots.getDict()[2]);
        Assert.Null(slots.getRPByPosIndex(2));
        // The slot is free at once, but the object is given time to leave before it is destroyed.
        s.World.RunSeconds(0.6f);
        Assert.False(EngineObject.Exists(rp.resource));
    }

    /// <summary>
    /// The score climbs through 150, 250 and 350 against goals of 100, 200 and 300, and each step
    /// relies on the one before it.
    /// </summary>
    [Fact]
    public void NewUserMilestones_OpenTheRedPacketThenCountThePointsLeft_AndPromise88Yuan()
    {
        using var s = new MainScreenWorld();
        UserInfo user = UserInfo.Instance;
        MainPanel panel = s.Panel;

        // Past the first phase (100 points): the red packet, its open button a second later, the sound.
        user.increaseScore(150);
        GameObject first = panel.WanChengRenWuSapinGO!;
        GameObject open = first.Transform.FindDeep(MainPanel.OPEN_BUTTON)!.GameObject;
        Assert.True(first.ActiveSelf);
        Assert.False(open.ActiveSelf);
        Assert.Contains(AudioManager.Instance.WaitingSounds.Concat(AudioManager.Instance.PlayingSounds), a => a.SoundPath == GlobalAssetName.g_Audio_new_kaipinhongbao);
        s.World.RunSeconds(1.1f);
        Assert.True(open.ActiveSelf);

        s.Tap(open);
        Assert.False(open.ActiveSelf);
        // After the tap the display stays for a while; by 4.1 s it is hidden, the reward is saved
        // and the popup has been requested.
        s.World.RunSeconds(4.1f);
        Assert.False(first.ActiveSelf);
        Assert.Equal(TopRightContainer.NEW_PEOPLE_REWARD_MONEY, user.LocalSaveData!.NewPeopleRewardMoney);
        Assert.Single(s.Requests<NewPeopleRewardPopupPanelArguments>());
        Assert.True(panel.TopRightContainer!.btn_daily_withdraw!.GameObject.ActiveInHierarchy);

        // Past the second (200): the points left to 300, for 3 s; never below none.
        user.increaseScore(100);
        GameObject second = panel.WanChengRenWuSapinGO1!;
        Assert.True(second.ActiveSelf);
        Assert.Equal("50", second.Transform.Find(MainPanel.DIFF_SCORE)!.GameObject.GetComponent<UILabel>()!.Text);
        s.World.RunSeconds(3.1f);
        Assert.False(second.ActiveSelf);
        // At 350 the difference would be -50; the label is held at 0.
        user.increaseScore(100);
        Assert.Equal("0", second.Transform.Find(MainPanel.DIFF_SCORE)!.GameObject.GetComponent<UILabel>()!.Text);
    }

    /// <summary>
    /// Unlike the level-up popup, a repeated check here starts the two seconds anew, so the popup
    /// waits for the last report of a full board.
    /// </summary>
    [Fact]
    public void FullBoard_OpensTheFailPopupTwoSecondsAfterTheLastCheck_UnderItsLock()
    {
        using var s = new MainScreenWorld();
        PlayWorld w = s.World;
        w.ClearBoard();
        float[] lanes = [-1.65f, -0.55f, 0.55f, 1.65f], rows = [4.2f, 6.4f, 8.6f, 10.8f];
        // Fills the board to its limit in layers of 16, four lanes by four rows. Car 21 gets lane
        // 1, row 1, layer 1 and so stands at x -0.55, height 1.1, z 6.4. The number's rank moves
        // by 1 per lane, 2 per row and 4 per layer, so direct neighbours get different numbers and
        // do not merge, which would lower the count.
        for (int i = 0; i < UserInfo.Instance.LimitedEnemyCarCount; i++)
        {
            int lane = i % 4, row = i / 4 % 4, layer = i / 16;
            int rank = (lane + 2 * row + 4 * layer) % CarNumberInfoManager.CAR_NUMBERS.Count;
            var at = new TransformCopy(new Vector3(lanes[lane], 1.1f * layer, rows[row]), EulerMath.FromEuler(0, 180, 0), Vector3.One);
            w.Spawn.singleEnemySpawn!.spawnEnemyByCarNumber(new EnemyKeyInfo(at, CarNumberInfoManager.CAR_NUMBERS[rank], false, 0));
        }
        w.RunFrames(1);
        // Guards the setup: without a full board the rest of the test would prove nothing.
        Assert.True(UserInfo.Instance.reachMaxEnemyCarCount());

        s.Global(GameAppNotificationEnum.ENEMY_CAR_COUNT_CHANGED);
        Assert.True(ShortcutUtil.isLockScreen(MainPanelMediator.LOCK_HERO_CAR_COUNT_0));
        w.RunSeconds(1f);
        // A second check replaces the first: still no popup when the first would have come.
        s.Global(GameAppNotificationEnum.ENEMY_CAR_COUNT_CHANGED);
        // Now 2.5 s after the first check, which would have been due at 2 s, but only 1.5 s after
        // the second.
        w.RunSeconds(1.5f);
        Assert.Empty(s.Requests<FailPopupPanelArguments>());
        // Passes the 2 s of the second check, so the one popup belongs to that check.
        w.RunSeconds(0.6f);
        Assert.Single(s.Requests<FailPopupPanelArguments>());
        Assert.False(ShortcutUtil.isLockScreen(MainPanelMediator.LOCK_HERO_CAR_COUNT_0));

        // Below the limit the lock goes at once.
        w.ClearBoard();
        s.Global(GameAppNotificationEnum.ENEMY_CAR_COUNT_CHANGED);
        Assert.False(ShortcutUtil.isLockScreen(MainPanelMediator.LOCK_HERO_CAR_COUNT_0));
    }

    // Each click of the screen reaches its handler (told by what it does); typed for another screen, or untyped, it does nothing.
    public static TheoryData<string, string> Clicks => new()
    {
        { MainPanelNotificationEnum.Click_TopContainer_btn_withdraw, "page Withdraw" },
        { MainPanelNotificationEnum.Click_TopContainer_btn_duihuan, "page Withdraw" },
        { MainPanelNotificationEnum.Click_TopContainer_btn_yuanbao_withdraw, "page Withdraw" },
        { MainPanelNotificationEnum.Click_TopRightContainer_btn_switch_scene, "SwitchPopupPanel:scene" },
        { MainPanelNotificationEnum.Click_TopRightContainer_btn_switch_car, "SwitchPopupPanel:car" },
        { MainPanelNotificationEnum.Click_TopLeftContainer_btn_setting, "SettingPopupPanel" },
        { MainPanelNotificationEnum.Click_TopLeftContainer_btn_user_info, "SettingPopupPanel" },
        { MainPanelNotificationEnum.Click_BottomLeftContainer_btn_bomb_car, "SPAWN_HERO" },
        { MainPanelNotificationEnum.Click_BottomRightContainer_btn_double_car, "SPAWN_HERO" },
        { MainPanelNotificationEnum.Click_DailyBonusContainer_btn_daily_bonus, "page DailyBonus" },
        { MainPanelNotificationEnum.Click_TopLeftContainer_btn_debug, "tip" },
        { MainPanelNotificationEnum.Click_PiggyBankContainer_btn_piggy_bank, "PiggyBankPopupPanel" },
        { MainPanelNotificationEnum.Click_TopLeftContainer_btn_task_profit, "page TaskRedPackets" },
        { MainPanelNotificationEnum.Click_TopLeftContainer_btn_shop_mall, "page Mall" },
        { MainPanelNotificationEnum.Click_TopLeftContainer_btn_gildcar, "GildcarGetMoneyPanel" },
        { MainPanelNotificationEnum.Click_c2_business_btns_btn_sign_reward, "page SignIn" },
        { MainPanelNotificationEnum.Click_c2_business_btns_btn_lottery_spinning, "page LuckyWheel" },
        { MainPanelNotificationEnum.Click_TopRightContainer_btn_ranking, "page Ranking" },
        { MainPanelNotificationEnum.Click_TopRightContainer_btn_daily_withdraw, "NewPeopleRewardPopupPanel" },
        { MainPanelNotificationEnum.Click_BottomContainer_btn_withdraw, "LuckyDrawHintPopupPanel" },
    };

    /// <summary>
    /// Every row names a click and the effect that betrays its handler. The clicks that must be
    /// ignored come first, because the recorder and the log keep everything and a real effect would
    /// hide a false one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clicks))]
    public void Click_ReachesItsHandler_OnlyWithThisScreensType(string click, string effect)
    {
        using var log = new LogCapture();
        using var s = new MainScreenWorld();
        // With one of each prop in stock the prop buttons spawn a car; with none they would open
        // the unlock popup, and their rows expect SPAWN_HERO.
        UserInfo.Instance.BombCarCount = UserInfo.Instance.DoubleCarCount = 1;

        // First a click typed for another mediator, then one without a type; neither may reach
        // this screen's handlers.
        ShortcutUtil.sendNotification(click, null, "OtherPanelMediator99");
        ShortcutUtil.sendNotification(click);
        s.World.RunFrames(2);
        Assert.False(Happened(s, log, effect), "a click of another screen's type, or of none, was handled");

        s.Click(click);
        s.World.RunFrames(2);
        Assert.True(Happened(s, log, effect), $"{click} did not {effect}");
    }

    /// <summary>
    /// Taps the widget itself, which checks the part that Click leaves out: that the button puts
    /// this screen's mediator id into the type.
    /// </summary>
    [Fact]
    public void Buttons_SendTheirClicksTypedWithTheScreensId_WhenTapped()
    {
        using var s = new MainScreenWorld();

        s.Tap(s.Panel.TopRightContainer!.btn_switch_car!.GameObject);

        Assert.Single(s.Named(MainPanelNotificationEnum.Click_TopRightContainer_btn_switch_car), n => n.Type == s.MediatorId);
        Assert.True(Assert.Single(s.Requests<SwitchPopupPanelArguments>()).isCar);
    }

    /// <summary>
    /// Turns an effect label from the table into a search of the recorder or the log. For "page
    /// Mall" the prefix is cut off and the log is searched for "Business SDK page Mall "; the
    /// closing space keeps a longer page name from matching. A label not listed is taken as the
    /// name of a panel that was asked to open.
    /// </summary>
    private static bool Happened(MainScreenWorld s, LogCapture log, string effect) => effect switch
    {
        "SPAWN_HERO" => s.Named(GameAppNotificationEnum.SPAWN_HERO).Any(),
        "tip" => s.Named(LightTipPanelNotificationEnum.Show_Light_Tip).Any(),
        "SwitchPopupPanel:car" => s.Requests<SwitchPopupPanelArguments>().Any(r => r.isCar),
        "SwitchPopupPanel:scene" => s.Requests<SwitchPopupPanelArguments>().Any(r => !r.isCar),
        _ when effect.StartsWith("page ", StringComparison.Ordinal) => log.Has(LogLevel.Info, "Business SDK page " + effect[5..] + " "),
        _ => s.Named(GameAppNotificationEnum.SHOW_PANEL).Any(n => ((BasePanelArguments)n.Body!).panelName == effect),
    };
}

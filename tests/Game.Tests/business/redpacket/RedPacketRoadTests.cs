/*
 * Plays red packets from start to finish in a headless game: a merge, the timed packet, reward
 * videos, a withdrawal, yuan bao and the red car. Each test acts through taps, notifications or
 * fed SDK messages, steps frames until an effect appears, and compares the recorded notifications
 * with the balances and labels the player would see. TimedPacket, TapTimedPacket and
 * AssertPaidAndClosed form the shared path for the timed packet and are called in that order. They
 * expect one notification of each kind, so a test that goes round twice must clear the recorder in
 * between.
 */
using Vellmark.BusinessSdk.Settings;
using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.Business;

/// <summary>Red packets in a whole headless game, played through the desktop SDK stand-in as a player would.</summary>
[Collection(GameSingletons.Name)]
public sealed class RedPacketRoadTests
{
    [Fact]
    public void Merge_FliesRedCoinsFromTheMergePointIntoTheCashCounter_WhichShowsTheSdksCash()
    {
        using var w = new RedPacketWorld();
        // The profile holds an old balance (as after a missed sync): the flight reads the SDK's own.
        RedPacketWorld.Feed("""{"action":"sync_amount","jsonData":{"cashAmount":9.99,"goldAmount":0}}""");
        w.RunFrames(1);
        Assert.Equal("9.99元", UserInfo.Instance.CashRMB);

        w.World.ClearBoard();
        // Two equal 8s stand 0.95 apart at the same height, close enough to merge. The merge is
        // what sends REWARD_COMBINE and starts the coins.
        w.World.Place(8, -1.5f, 5);
        w.World.Place(8, -0.55f, 5);
        Assert.True(w.RunUntil(() => w.FlyingIcons > 0, 120), "no red coins flew");
        Assert.Single(w.Named(CVBusinessNotificationEnum.REWARD_COMBINE));
        // The counter must leave the stale 9.99 and reach the SDK's own figure, which it can do
        // only if the flight re-reads the balance.
        Assert.True(w.RunUntil(() => w.CashLabel == RedPacketWorld.SdkCash, 60), $"the counter shows {w.CashLabel}, the SDK holds {RedPacketWorld.SdkCash}");
        Assert.True(w.RunUntil(() => w.FlyingIcons == 0, 120), "the coins never landed");
    }

    [Fact]
    public void TimedRedPacket_OfferIsTakenDirectlyThenWithAVideo_EachPays_ClosesItsPopup_AndTheCountdownRestarts()
    {
        // With no cooldown the packet is ready again straight after it is paid, so one test can
        // take it both ways.
        using var w = new RedPacketWorld(RedPacketWorld.Settings(s => s.TimedPacketCooldownSeconds = 0));
        LimitedTimeRedPacket packet = TimedPacket(w);

        // Taken before the tap, because AssertPaidAndClosed proves the payment by the balance
        // having changed from this text.
        string before = UserInfo.Instance.CashRMB;
        RedPacketPopupPanel offer = TapTimedPacket(w, packet);
        Assert.True(offer.c2_both!.ActiveSelf, "a timed offer lets the player choose");
        Assert.EndsWith("元", offer.label_get_cash!.Text);
        w.Tap(offer.btn_both_receive_directly!.GameObject);
        AssertPaidAndClosed(w, before);

        before = UserInfo.Instance.CashRMB;
        // The helpers use Single on REWARD_CD and GET_RED_PACKET_REWARD. Without this the first
        // round's entries would make the second round count two of each.
        w.Recorder.Seen.Clear();
        offer = TapTimedPacket(w, packet);
        w.Tap(offer.btn_both_receive!.GameObject);
        AssertPaidAndClosed(w, before);
        // Paying looks the same for both buttons; PlayVideo is what tells this request from the
        // direct one.
        Assert.True(w.Named(CVBusinessNotificationEnum.GET_RED_PACKET_REWARD).Single().Body is GetRedPacketRewardArgs { PlayVideo: true });
    }

    [Fact]
    public void TimedRedPacket_AfterItIsPaid_CountsDownTheSdksNewTimeAgain()
    {
        using var w = new RedPacketWorld(RedPacketWorld.Settings(s => s.TimedPacketCooldownSeconds = 120));
        LimitedTimeRedPacket packet = TimedPacket(w);
        RedPacketPopupPanel offer = TapTimedPacket(w, packet);
        w.Tap(offer.btn_both_receive_directly!.GameObject);
        Assert.True(w.RunUntil(() => packet.label_time!.Text != LimitedTimeRedPacket.READY, 60), "the countdown did not restart");
        // The SDK's new time is 120 seconds. The range leaves up to five for the frames that
        // passed before the label was read, and still rules out a countdown resumed from an old
        // value.
        Assert.InRange(packet.CurRemainTime, 115f, 120f);
        // The countdown restarts on the same packet object, so references held by callers stay
        // valid after a payment.
        Assert.Same(packet, CVBusiness.Instance.getCDRedPacket());
    }

    [Fact]
    public void AbandonedVideo_GrantsNothing_AndLeavesNoPopupOrLock()
    {
        // In this mode the SDK's videos end without a reward, so both the packet's video and the
        // bomb video below must leave the balances untouched.
        using var w = new RedPacketWorld(RedPacketWorld.Settings(s => s.AdMode = AdModes.Fail));
        LimitedTimeRedPacket packet = TimedPacket(w);
        string before = UserInfo.Instance.CashRMB;
        int bombs = UserInfo.Instance.BombCarCount;

        RedPacketPopupPanel offer = TapTimedPacket(w, packet);
        w.Tap(offer.btn_both_receive!.GameObject);
        // The popup and the lock are waited for together, since either one left behind would block
        // the player after the failed video.
        Assert.True(w.RunUntil(() => !PanelManager.Instance.hasPanel(RedPacketPopupPanelArguments.PANEL_NAME) && RedPacketWorld.NoLock(), 120), "the offer popup or a lock stayed");
        ShortcutUtil.sendNotification(CVBusinessNotificationEnum.SHOW_REWARD_VIDEO, CVBusinessMediator.AD_BOMB_CAR);
        w.RunFrames(30);

        Assert.Equal(before, UserInfo.Instance.CashRMB);
        Assert.Equal(bombs, UserInfo.Instance.BombCarCount);
        Assert.Empty(w.Requests<RedpacketRewardPopupPanelArguments>());
        Assert.Equal(0, w.FlyingIcons);
        // The player is told about the failure: the tip's text must mention the video (视频).
        Assert.Contains(w.Tips, t => t.Contains("视频", StringComparison.Ordinal));
        Assert.True(RedPacketWorld.NoLock());
        Assert.True(w.World.Playable, "play stays paused");
    }

    [Fact]
    public void BombAndDoubleVideos_GrantOnePropEach_Once()
    {
        using var w = new RedPacketWorld();
        UserInfo user = UserInfo.Instance;
        int bombs = user.BombCarCount, doubles = user.DoubleCarCount;

        ShortcutUtil.sendNotification(CVBusinessNotificationEnum.SHOW_REWARD_VIDEO, CVBusinessMediator.AD_BOMB_CAR);
        // Both videos are asked for before the test steps a frame. If a reward went to the wrong
        // ad, one count would rise by two and the other not at all.
        ShortcutUtil.sendNotification(CVBusinessNotificationEnum.SHOW_REWARD_VIDEO, CVBusinessMediator.AD_DOUBLE_CAR);
        w.RunFrames(10);
        Assert.Equal(bombs + 1, user.BombCarCount);
        Assert.Equal(doubles + 1, user.DoubleCarCount);

        // The SDK says the same again, and once for a video nobody asked for: nothing more.
        RedPacketWorld.Feed("""{"action":"ad_over","jsonData":{"ad_id":"100005","ad_type":"reward_video","ad_source":"100005"}}""");
        RedPacketWorld.Feed("""{"action":"ad_over","jsonData":{"ad_id":"100006","ad_type":"reward_video","ad_source":"100006"}}""");
        w.RunFrames(2);
        Assert.Equal(bombs + 1, user.BombCarCount);
        Assert.Equal(doubles + 1, user.DoubleCarCount);
    }

    [Fact]
    public void WithdrawAnswer_WithTheWithdrawPopupOpen_RereadsTheCash_RefreshesTheCounter_AndShowsItsTip()
    {
        using var w = new RedPacketWorld();
        ShortcutUtil.showPanel(new NewWithdrawPopupPanelArguments());
        Assert.True(w.RunUntil(() => PanelManager.Instance.hasPanel(NewWithdrawPopupPanelArguments.PANEL_NAME), 120));
        // Drops what opening the popup recorded, so the single REFRESH_RED_COIN_UI below can come
        // only from the withdrawal's answer.
        w.Recorder.Seen.Clear();

        CVBusiness.Instance.Withdraw(1);
        Assert.True(w.RunUntil(() => w.Named(CVBusinessNotificationEnum.WITHDRAW_CALLBACK).Any(), 60), "the SDK did not answer");
        var answer = (WithdrawVO)w.Named(CVBusinessNotificationEnum.WITHDRAW_CALLBACK).Single().Body!;
        Assert.Contains(answer.msg, w.Tips);
        Assert.Single(w.Named(CVBusinessNotificationEnum.REFRESH_RED_COIN_UI));
        Assert.Equal(RedPacketWorld.SdkCash, UserInfo.Instance.CashRMB);
        // The SDK may accept or refuse the withdrawal, and the test allows both: code 0 must
        // report the success event and any other code the failure event.
        string eventName = answer.code == 0 ? WithdrawMediator.EVENT_WITHDRAW_SUCCESS : WithdrawMediator.EVENT_WITHDRAW_FAILURE;
        Assert.Contains(w.Named(CVBusinessNotificationEnum.ON_EVENT), n => n.Body is DCEventArgs { eventId: var id, jsonData: null } && id == eventName);
        Assert.Contains(GameEngine.Instance.debugInfoList, line => line.Contains(" 提现回调   red coin : ", StringComparison.Ordinal));
    }

    [Fact]
    public void YuanBaoCommand_FliesIconsAndCountsTheLabelUpToTheNewBalance()
    {
        using var w = new RedPacketWorld();
        UserInfo.Instance.YuanBao = 20;
        RedPacketWorld.Feed("""{"action":"yuanbao_got","jsonData":{"code":0,"msg":"","amount":50}}""");
        w.RunFrames(1);
        var add = (AddYuanBaoInfo)w.Named(GameAppNotificationEnum.ADD_YUAN_BAO).Single().Body!;
        // The SDK sends the new total and not the gain, so a balance of 20 and an amount of 50
        // make a delta of 30.
        Assert.Equal(30, add.deltaYuanBao);
        Assert.True(w.RunUntil(() => w.Panel.TopContainer!.label_yuanbao!.Text == "50", 180), $"the label shows {w.Panel.TopContainer!.label_yuanbao!.Text}");
        int[] shown = [.. w.Named(MainPanelNotificationEnum.REFRESH_YUAN_BAO).Select(n => (int)n.Body!)];
        Assert.True(shown.Length > 5, "the label jumped instead of counting");
        // Comparing the values with their sorted copy shows that the label never steps back;
        // repeated values are allowed.
        Assert.Equal(shown.Order(), shown);
        // The first value shown must lie near the old 20 and the last must be exactly 50, so
        // rounding on the way cannot leave the label short.
        Assert.InRange(shown[0], 20, 25);
        Assert.Equal(50, shown[^1]);

        // A fall sets the label at once.
        RedPacketWorld.Feed("""{"action":"yuanbao_got","jsonData":{"code":0,"msg":"","amount":8}}""");
        // Going from 50 to 8 is allowed a single frame, so any count-down would fail the next
        // line.
        w.RunFrames(1);
        Assert.Equal("8", w.Panel.TopContainer!.label_yuanbao!.Text);
    }

    [Fact]
    public void RedCar_HittingTheBoard_AsksOnceForItsPacket_WhoseOfferOpensTheOfferPopup()
    {
        using var w = new RedPacketWorld();
        // The game would not spawn a red car by itself at this point, so the test sends SPAWN_HERO
        // for one.
        Assert.False(CVBusiness.Instance.canSpawnRedCar());
        w.World.ClearBoard();
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SPAWN_HERO, HeroCarType.redCar);
        // The launch needs a hero already waiting, so the targets are placed only after it has
        // arrived.
        w.World.UntilHeroWaits();
        w.World.Place(64, 0, 6);
        w.World.Place(4, 1.4f, 7.5f);
        w.World.Launch(0);
        RedPacketPopupPanel offer = w.OpenPopup<RedPacketPopupPanel>(RedPacketPopupPanelArguments.PANEL_NAME);
        // The car may go on touching others after its first hit. These extra frames give a
        // repeated request time to show up in the count below.
        w.RunFrames(30);
        Assert.Single(w.Named(CVBusinessNotificationEnum.REWARD_CAR));
        Assert.Equal(RedPacketMediator.SOURCE_RED_CAR, offer.panelProxy!.RealSource());
    }

    private static LimitedTimeRedPacket TimedPacket(RedPacketWorld w)
    {
        // A packet or label that does not exist yet gives null, which is not READY, so the wait
        // simply goes on. Once it succeeds the packet is known to exist, which the next line
        // relies on.
        Assert.True(w.RunUntil(() => CVBusiness.Instance.getCDRedPacket()?.label_time?.Text == LimitedTimeRedPacket.READY, 120), "the timed red packet did not come ready");
        return CVBusiness.Instance.getCDRedPacket()!;
    }

    private static RedPacketPopupPanel TapTimedPacket(RedPacketWorld w, LimitedTimeRedPacket packet)
    {
        // In a second round the packet may still be restarting after its payment, so the tap waits
        // for the label to read READY again.
        w.RunUntil(() => packet.label_time!.Text == LimitedTimeRedPacket.READY, 120);
        w.Tap(packet.btn_trigger!.GameObject);
        Assert.Single(w.Named(CVBusinessNotificationEnum.REWARD_CD));
        return w.OpenPopup<RedPacketPopupPanel>(RedPacketPopupPanelArguments.PANEL_NAME);
    }

    /// <summary>
    /// Follows one payment from request to landing. The balance text must be taken before the tap,
    /// and the recorder must hold this round only. The order matters: the refresh notification
    /// marks the payment's arrival, so the balance is read only after it.
    /// </summary>
    private static void AssertPaidAndClosed(RedPacketWorld w, string before)
    {
        Assert.Single(w.Named(CVBusinessNotificationEnum.GET_RED_PACKET_REWARD));
        Assert.True(w.RunUntil(() => w.Named(CVBusinessNotificationEnum.REFRESH_RED_COIN_UI).Any(), 60), "the payment did not come back");
        Assert.True(w.RunUntil(() => !PanelManager.Instance.hasPanel(RedPacketPopupPanelArguments.PANEL_NAME), 60), "the offer popup stayed");
        Assert.NotEqual(before, UserInfo.Instance.CashRMB);
        // A changed balance alone could still be a wrong one, so it must also equal what the SDK
        // holds.
        Assert.Equal(RedPacketWorld.SdkCash, UserInfo.Instance.CashRMB);
        // Waits for the full count to be in the air at once, so this has to come before the wait
        // for the landing.
        Assert.True(w.RunUntil(() => w.FlyingIcons == RedPacketMediator.RESULT_COIN_COUNT, 30), $"{w.FlyingIcons} coins fly");
        Assert.True(w.RunUntil(() => w.CashLabel == UserInfo.Instance.CashRMB, 60), $"the counter shows {w.CashLabel}");
        // Ends with no icons and no lock, so that a following round starts from a quiet board and
        // counts only its own coins.
        Assert.True(w.RunUntil(() => w.FlyingIcons == 0 && RedPacketWorld.NoLock(), 120));
    }
}

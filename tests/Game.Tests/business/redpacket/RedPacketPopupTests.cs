/*
 * Drives the red-packet popups through a RedPacketWorld, either by sending the game's own
 * notifications and panel requests or by feeding it JSON as the SDK would. Each test opens a
 * popup, checks which groups and texts are visible, taps its buttons, and then reads the recorded
 * notifications to see what was sent and how often. Panels, popup arguments and user data live in
 * static singletons, so the class joins the GameSingletons collection and each game test builds
 * its own world. The last test needs no world and checks formatting functions directly.
 */
using System.Globalization;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.Business;

/// <summary>The red-packet popups in a headless game: what they show, what their buttons send, and how they wait for the SDK.</summary>
[Collection(GameSingletons.Name)]
public sealed class RedPacketPopupTests
{
    [Fact]
    public void FloatingPacket_WatchAsksOnce_ItsResultShowsASecondThenFlies_AndTheClosedPopupStaysUntilClosed()
    {
        using var w = new RedPacketWorld();
        ShortcutUtil.sendNotification(CVBusinessNotificationEnum.REWARD_FLOAT, 0);
        RedPacketPopupPanel offer = w.OpenPopup<RedPacketPopupPanel>(RedPacketPopupPanelArguments.PANEL_NAME);
        // This packet was offered without a config, so its open and close notifications both carry
        // NO_CONFIG_ID in place of a real id.
        Assert.Equal(RedPacketPopupPanelProxy.NO_CONFIG_ID, w.Named(CVBusinessNotificationEnum.ON_RED_PACKET_OPEN).Single().Body);
        Assert.True(offer.c2_open_red_packet!.ActiveSelf && offer.c2_watching_video!.ActiveSelf && offer.btn_close!.GameObject.ActiveSelf);
        Assert.False(offer.c2_detail_red_packet!.ActiveSelf || offer.c2_both!.ActiveSelf);

        w.Tap(offer.btn_receive_by_watching!.GameObject);
        // The second tap comes while the first is still being answered. The single
        // ShowRedPacketPop below shows that it sent nothing.
        w.Tap(offer.btn_receive_by_watching.GameObject);
        RedpacketRewardPopupPanel result = w.OpenPopup<RedpacketRewardPopupPanel>(RedpacketRewardPopupPanelArguments.PANEL_NAME);
        Assert.Single(w.Named(CVBusinessNotificationEnum.ShowRedPacketPop));
        Assert.Null(RedpacketRewardPopupPanelArguments.configId);
        Assert.Equal(w.Requests<RedpacketRewardPopupPanelArguments>().Single().configVO!.amount, result.label_cash!.Text);
        // The result opens on top of the offer and does not replace it, so the offer must still be
        // found here.
        Assert.True(PanelManager.Instance.getPanel(RedPacketPopupPanelArguments.PANEL_NAME) is RedPacketPopupPanel);

        Assert.True(w.RunUntil(() => !PanelManager.Instance.hasPanel(RedpacketRewardPopupPanelArguments.PANEL_NAME), 120), "the result popup stayed");
        // The coins start only once the result has closed itself. The notification's body is the
        // number of icons, which the next line compares with those really in flight.
        Assert.Equal(RedPacketMediator.RESULT_COIN_COUNT, w.Named(CVBusinessNotificationEnum.PLAY_RED_COIN_ANIM).Single().Body);
        Assert.True(w.RunUntil(() => w.FlyingIcons == RedPacketMediator.RESULT_COIN_COUNT, 60));

        // The closed packet's popup takes taps again and is closed by the player.
        offer = (RedPacketPopupPanel)PanelManager.Instance.getPanel(RedPacketPopupPanelArguments.PANEL_NAME)!;
        // The answer has ended the request, so the popup must be out of its waiting state, or the
        // close tap below would be the tap that gets ignored.
        Assert.False(offer.IsRequestInFlight);
        w.Tap(offer.btn_close!.GameObject);
        Assert.Equal(RedPacketPopupPanelProxy.NO_CONFIG_ID, w.Named(CVBusinessNotificationEnum.ON_RED_PACKET_CLOSED).Single().Body);
        Assert.True(w.RunUntil(() => !PanelManager.Instance.hasPanel(RedPacketPopupPanelArguments.PANEL_NAME), 60));
    }

    [Fact]
    public void OfferPopup_ShowsItsGroupsByOffer_AndOneThatCannotBeClosedGivesUpWaitingWithATip()
    {
        using var w = new RedPacketWorld();
        // TYPE_CHOICE selects the group with both take buttons, and closeable = false hides the
        // close button, so only an answer or the time-out can remove this popup.
        var choice = new RedPacketConfigVO { configId = "none-such", value = 0.3f, realSource = 6, type = RedPacketMediator.TYPE_CHOICE, closeable = false };
        ShortcutUtil.showPanel(new RedPacketPopupPanelArguments { configVO = choice, realSource = 6 });
        RedPacketPopupPanel offer = w.OpenPopup<RedPacketPopupPanel>(RedPacketPopupPanelArguments.PANEL_NAME);
        Assert.False(offer.btn_close!.GameObject.ActiveSelf);
        Assert.False(offer.c2_watching_video!.ActiveSelf || offer.c2_open_red_packet!.ActiveSelf);
        Assert.True(offer.c2_both!.ActiveSelf && offer.c2_detail_red_packet!.ActiveSelf);
        Assert.Equal("0.30元", offer.label_get_cash!.Text);

        // A request that never gets an answer: the popup waits out the time-out, then goes with a tip.
        MoneyRequest.TimeoutSeconds = 0.5f;
        Assert.True(offer.beginRequest());
        // While one request is pending a second is refused, and this return value is how a caller
        // learns not to send again.
        Assert.False(offer.beginRequest());
        // Twenty frames are meant to fall short of the half-second time-out, so the popup has to
        // be still there. This shows that it waits and does not close at once.
        w.RunFrames(20);
        Assert.True(PanelManager.Instance.hasPanel(RedPacketPopupPanelArguments.PANEL_NAME));
        Assert.True(w.RunUntil(() => !PanelManager.Instance.hasPanel(RedPacketPopupPanelArguments.PANEL_NAME), 60), "the popup waited for ever");
        Assert.Contains(MoneyRequest.TIMEOUT_TIP, w.Tips);
        Assert.True(RedPacketWorld.NoLock());
    }

    [Fact]
    public void MergePacket_OfferedUnasked_OpensItsPopup_WhoseCloseGivesUpThePendingOffer()
    {
        using var w = new RedPacketWorld();
        // Nothing in the game asked for this message. Its type 3 leads to the merge popup, and its
        // id "m1" is kept in the static eliminateConfigId until the packet is opened or given up.
        RedPacketWorld.Feed("""{"action":"redpacket_config","jsonData":{"code":"0","msg":"","config":{"configId":"m1","value":0.2,"realSource":9,"type":3,"closeable":true,"hasExtraRewardv2":false,"showRedUI":true}}}""");
        EliminateRedPacketRewardPopupPanel merge = w.OpenPopup<EliminateRedPacketRewardPopupPanel>(EliminateRedPacketRewardPopupPanelArguments.PANEL_NAME);
        Assert.Equal("m1", RedpacketRewardPopupPanelArguments.eliminateConfigId);
        Assert.True(merge.c2_open!.ActiveSelf);
        Assert.False(merge.c2_get!.ActiveSelf);

        w.Tap(merge.btn_close!.GameObject);
        // Checked right after the tap, before the popup has finished closing: the pending id is
        // dropped by the close itself and not by the panel's removal.
        Assert.Null(RedpacketRewardPopupPanelArguments.eliminateConfigId);
        Assert.True(w.RunUntil(() => !PanelManager.Instance.hasPanel(EliminateRedPacketRewardPopupPanelArguments.PANEL_NAME), 60));
    }

    [Fact]
    public void NewUserAndNewbiePopups_TakeTheirPacket_AndTheNewbieResultFliesItsAmountFromEitherButton()
    {
        using var w = new RedPacketWorld();
        ShortcutUtil.showPanel(new NewPeopleRedPacketPopupPanelArguments { configVO = new RedPacketConfigVO { configId = "n1", value = 0.3f, realSource = 7, type = 1 } });
        NewPeopleRedPacketPopupPanel newUser = w.OpenPopup<NewPeopleRedPacketPopupPanel>(NewPeopleRedPacketPopupPanelArguments.PANEL_NAME);
        Assert.Equal("0.3元", newUser.label_get_cash!.Text);
        w.Tap(newUser.btn_receive!.GameObject);
        // The pattern checks two things at once: the id travelled from configVO into the request,
        // and this button takes the packet without a video.
        Assert.True(w.Named(CVBusinessNotificationEnum.GET_RED_PACKET_REWARD).Single().Body is GetRedPacketRewardArgs { ConfigId: "n1", PlayVideo: false });
        Assert.True(w.RunUntil(() => !PanelManager.Instance.hasPanel(NewPeopleRedPacketPopupPanelArguments.PANEL_NAME), 60));

        ShortcutUtil.showPanel(new NewbieRedPacketPopupPanelArguments());
        w.OpenPopup<NewbieRedPacketPopupPanel>(NewbieRedPacketPopupPanelArguments.PANEL_NAME);
        RedPacketWorld.Feed("""{"action":"new_reward_got","jsonData":{"code":0,"msg":"","amount":88}}""");
        NewbieRedPacketRewardPopupPanel reward = w.OpenPopup<NewbieRedPacketRewardPopupPanel>(NewbieRedPacketRewardPopupPanelArguments.PANEL_NAME);
        // The result replaces the newbie offer, unlike the floating packet, whose offer stays
        // beneath its result.
        Assert.DoesNotContain(PanelManager.Instance.getPanelList(NewbieRedPacketPopupPanelArguments.PANEL_NAME), p => p is NewbieRedPacketPopupPanel);
        Assert.Equal("88", reward.label_value!.Text);
        w.Tap(reward.btn_close!.GameObject);
        // Both buttons are tapped in turn. Either may start the flight, but the single
        // PLAY_RED_COIN_ANIM shows that the 88 is flown once and not twice.
        w.Tap(reward.btn_get!.GameObject);
        Assert.Equal(88, w.Named(CVBusinessNotificationEnum.PLAY_RED_COIN_ANIM).Single().Body);
    }

    [Fact]
    public void Texts_AreTheSameInEveryCulture_AndTheBindButtonSaysWhatItDoes()
    {
        // The culture is ambient state, so the finally block puts it back even when an assertion
        // throws; otherwise later code would format with the comma culture.
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            // A culture that writes numbers the other way round (decimal comma, point between thousands).
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            // InvariantCulture itself is read-only, hence the clone. With these separators a
            // culture-dependent format would turn 1234.5 into "1.234,50", so the expected
            // "1,234.50" passes only if the formatter ignores the current culture.
            comma.NumberFormat.NumberDecimalSeparator = ",";
            comma.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = comma;
            Assert.Equal("0.30元", RedPacketPopupPanel.formatOfferValue(0.3f));
            Assert.Equal("1,234.50元", RedPacketPopupPanel.formatOfferValue(1234.5f));
            // The new-user popup drops trailing zeros, where the offer popup pads to two decimals:
            // 0.3 gives "0.3元" here and "0.30元" there.
            Assert.Equal("0.3元", NewPeopleRedPacketPopupPanel.formatOfferValue(0.3f));
            Assert.Equal("code: 2, msg: m, refresh: True", new WithdrawVO { code = 2, msg = "m", refresh = true }.getDesc());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
        Assert.Equal(CVBusiness.BIND_TEXT, CVBusiness.Instance.getBindDesc(false));
        Assert.Equal(CVBusiness.LOGOUT_TEXT, CVBusiness.Instance.getBindDesc(true));
        Assert.Equal(0.2f, AddYuanBaoCommand.countUpDuration(1), 3);
        Assert.Equal(0.9f, AddYuanBaoCommand.countUpDuration(15), 3);
        // Twice the amount takes no longer: 15 and 30 both give 0.9, so large gains do not stretch
        // the count-up.
        Assert.Equal(0.9f, AddYuanBaoCommand.countUpDuration(30), 3);
    }
}

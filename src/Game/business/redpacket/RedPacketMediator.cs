using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// Runs every red packet from the ask to the coin flight: asks the SDK for offers, routes each offer
/// by its source to a popup or straight to payment, routes each payment result to its result popup
/// or back to the main screen, and flies the red coins into the cash counter. Also handles the
/// piggy-bank smash answers, the newbie result, yuan-bao gains and the creation of the pickups.
/// A result is checked for failure before anything opens, and reaches the result popup only when it
/// answers the offer that is pending there.
/// </summary>
public sealed class RedPacketMediator : Mediator
{
    public const string NAME = "RedPacketMediator";

    public const int SOURCE_FLOAT = 1;
    public const int SOURCE_RED_CAR = 5;
    public const int SOURCE_CD = 6;
    public const int SOURCE_NEW_PEOPLE = 7;
    public const int SOURCE_IGNORED = 8;
    public const int SOURCE_COMBINE = 9;
    public const int SOURCE_GILDCAR = 10;
    public const int SOURCE_NEW_USER_REWARD = 11;

    /// <summary>The offer type that lets the player take the packet directly or with a video.</summary>
    public const int TYPE_CHOICE = 3;

    public const int RESULT_COIN_COUNT = 10;

    private const string SOURCE_LOG = "########################################################### sourceId ";

    public RedPacketMediator(string mediatorName)
        : base(mediatorName)
    {
    }

    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        CVBusinessNotificationEnum.REWARD_FLOAT,
        CVBusinessNotificationEnum.REWARD_COMBINE,
        CVBusinessNotificationEnum.REWARD_LEVEL,
        CVBusinessNotificationEnum.REWARD_RANDOM,
        CVBusinessNotificationEnum.REWARD_CAR,
        CVBusinessNotificationEnum.REWARD_CD,
        CVBusinessNotificationEnum.ON_RED_PACKET_OPEN,
        CVBusinessNotificationEnum.ON_RED_PACKET_CLOSED,
        CVBusinessNotificationEnum.GET_RED_PACKET_REWARD,
        CVBusinessNotificationEnum.RED_PACKET_GOT_CALL_BACK,
        CVBusinessNotificationEnum.REDPACKET_REWARD_CLOSE_CALL_BACK,
        CVBusinessNotificationEnum.SPAWN_FLOAT_RED_PACKET,
        CVBusinessNotificationEnum.SPAWN_CD_RED_PACKET,
        CVBusinessNotificationEnum.SMASH_CALLBACK,
        CVBusinessNotificationEnum.SMASH_REWARD_CLOSE_CALLBACK,
        CVBusinessNotificationEnum.GET_NEW_REWARD_CALLBACK,
        CVBusinessNotificationEnum.PLAY_RED_COIN_ANIM,
        CVBusinessNotificationEnum.YUAN_BAO_GOT_CALLBACK,
        CVBusinessNotificationEnum.ShowRedPacketPop,
    ];

    public override void HandleNotification(INotification notification)
    {
        object? body = notification.Body;
        switch (notification.Name)
        {
            case CVBusinessNotificationEnum.REWARD_FLOAT:
                if (body is int slot) onRewardFloat(slot);
                break;
            case CVBusinessNotificationEnum.REWARD_COMBINE:
                if (body is Vector3 position) onRewardCombine(position, CVBusiSdk.Instance.GetCombineReward());
                break;
            case CVBusinessNotificationEnum.REWARD_LEVEL:
            case CVBusinessNotificationEnum.REWARD_RANDOM:
                break;
            case CVBusinessNotificationEnum.REWARD_CAR:
                rewardHandler(SOURCE_RED_CAR);
                break;
            case CVBusinessNotificationEnum.REWARD_CD:
                rewardHandler(SOURCE_CD);
                break;
            case CVBusinessNotificationEnum.ON_RED_PACKET_OPEN:
                if (body is string openedId) CVBusiSdk.Instance.OnRedPacketOpen(openedId);
                break;
            case CVBusinessNotificationEnum.ON_RED_PACKET_CLOSED:
                if (body is string closedId) CVBusiSdk.Instance.OnRedPacketClosed(closedId);
                break;
            case CVBusinessNotificationEnum.GET_RED_PACKET_REWARD:
                if (body is GetRedPacketRewardArgs args) CVBusiSdk.Instance.GetRedPacketReward(args.ConfigId, args.PlayVideo);
                break;
            case CVBusinessNotificationEnum.RED_PACKET_GOT_CALL_BACK:
                if (body is RedPacketGotVO got) onRedPacketResult(got);
                break;
            case CVBusinessNotificationEnum.REDPACKET_REWARD_CLOSE_CALL_BACK:
                if (body is RedPacketGotVO closed) onRedPacketRewardCloseCallback(closed);
                break;
            case CVBusinessNotificationEnum.SPAWN_FLOAT_RED_PACKET:
                if (body is int floatSlot) onSpawnFloatRedPacket(floatSlot);
                break;
            case CVBusinessNotificationEnum.SPAWN_CD_RED_PACKET:
                if (body is float seconds) onSpawnCDRedPacket(seconds);
                break;
            case CVBusinessNotificationEnum.SMASH_CALLBACK:
                onSmashCallback(body as SmashCallbackVO);
                break;
            case CVBusinessNotificationEnum.SMASH_REWARD_CLOSE_CALLBACK:
                onSmashCloseCallback(body as SmashCallbackVO);
                break;
            case CVBusinessNotificationEnum.GET_NEW_REWARD_CALLBACK:
                onRequestRedPacketCallback(body as NewRewardGotVO);
                break;
            case CVBusinessNotificationEnum.PLAY_RED_COIN_ANIM:
                if (body is int count) playRedCoinFlyAnim(Vector3.Zero, count, null, true);
                break;
            case CVBusinessNotificationEnum.YUAN_BAO_GOT_CALLBACK:
                onYuanBaoGot(body as YuanBaoGotVO);
                break;
            case CVBusinessNotificationEnum.ShowRedPacketPop:
                if (body is RedPacketConfigVO offer) onRedPacketOffer(offer);
                break;
        }
    }

    public void onRewardFloat(int posIndex) => showRedPacketPop(null, SOURCE_FLOAT, posIndex);

    /// <summary>A merge paid red coins: they fly from the merge point into the cash counter.</summary>
    public void onRewardCombine(Vector3 itemWPos, int deltaRedCoin) => RedCoinFlight.playFromWorld(itemWPos, deltaRedCoin);

    public void onRewardLevel()
    {
    }

    public void onRewardRandom()
    {
    }

    public void onRewardCar() => rewardHandler(SOURCE_RED_CAR);

    public void onRewardCD() => rewardHandler(SOURCE_CD);

    /// <summary>The red car and the timed packet ask the SDK for an offer; a floating packet opens its closed popup.</summary>
    public void rewardHandler(int redPacketType)
    {
        switch (redPacketType)
        {
            case SOURCE_RED_CAR:
            case SOURCE_CD:
                CVBusiSdk.Instance.GetRedPacketRewardConfig(redPacketType);
                break;
            case SOURCE_FLOAT:
                showRedPacketPop(null, SOURCE_FLOAT);
                break;
        }
    }

    /// <summary>Opens the offer popup; its source is the offer's, or the given one without an offer.</summary>
    public void showRedPacketPop(RedPacketConfigVO? configVO, int redPacketType, int posIndex = 0) =>
        ShortcutUtil.showPanel(new RedPacketPopupPanelArguments
        {
            configVO = configVO,
            posIndex = posIndex,
            realSource = configVO?.realSource ?? redPacketType,
        });

    public void showNewPeopleRedPacketPop(RedPacketConfigVO configVO) =>
        ShortcutUtil.showPanel(new NewPeopleRedPacketPopupPanelArguments { configVO = configVO });

    public void showLuckyDrawPop(RedPacketConfigVO configVO)
    {
    }

    /// <summary>Routes an offer by its source.</summary>
    public void onRedPacketOffer(RedPacketConfigVO offer)
    {
        switch (offer.realSource)
        {
            case SOURCE_FLOAT:
                RedpacketRewardPopupPanelArguments.configId = offer.configId;
                CVBusiSdk.Instance.GetRedPacketReward(offer.configId, offer.hasExtraRewardv2);
                break;
            case SOURCE_NEW_PEOPLE:
                showNewPeopleRedPacketPop(offer);
                break;
            case SOURCE_IGNORED:
                break;
            case SOURCE_COMBINE:
                RedpacketRewardPopupPanelArguments.eliminateConfigId = offer.configId;
                if (offer.showRedUI) ShortcutUtil.showPanel(new EliminateRedPacketRewardPopupPanelArguments());
                break;
            default:
                if (offer.type == TYPE_CHOICE) showRedPacketPop(offer, offer.realSource);
                else CVBusiSdk.Instance.GetRedPacketReward(offer.configId, true);
                break;
        }
    }

    /// <summary>
    /// Routes a payment result. A failure clears its pending offer, closes the offer popups and shows
    /// the SDK's message; a success of a pending floating or merge offer opens the result popup; any
    /// other success goes back to the main screen with the cash read again.
    /// </summary>
    public void onRedPacketResult(RedPacketGotVO gotVO)
    {
        if (gotVO.code != 0)
        {
            clearPendingOf(gotVO.configId);
            closeOfferPopups(gotVO);
            ShortcutUtil.ShowNormalTip(gotVO.msg);
            return;
        }
        switch (gotVO.realSource)
        {
            case SOURCE_NEW_USER_REWARD:
                ShortcutUtil.showPanel(new NewPeopleRewardEndPopupPanelArguments(gotVO));
                return;
            case SOURCE_GILDCAR:
                ShortcutUtil.showPanel(new GildcarGetMoneyDonePopupPanelArguments(gotVO));
                return;
        }
        if (isPending(RedpacketRewardPopupPanelArguments.configId, gotVO))
        {
            RedpacketRewardPopupPanelArguments.configId = null;
            showRewardPopup(gotVO);
        }
        else if (isPending(RedpacketRewardPopupPanelArguments.eliminateConfigId, gotVO))
        {
            RedpacketRewardPopupPanelArguments.eliminateConfigId = null;
            showRewardPopup(gotVO);
        }
        else
        {
            onRedPacketGotCallback(gotVO);
        }
        releaseOfferPopups();
    }

    /// <summary>The closing road: the offer popups close, the cash is read again and ten coins fly into the counter.</summary>
    public void onRedPacketGotCallback(RedPacketGotVO gotVO)
    {
        closeOfferPopups(gotVO);
        UserInfo.Instance.initRedPacketCoin();
        ShortcutUtil.sendGlobalNotification(CVBusinessNotificationEnum.REFRESH_RED_COIN_UI);
        playRedCoinFlyAnim(Vector3.Zero, RESULT_COIN_COUNT, null, true);
    }

    /// <summary>The SDK's reward page of a paid packet closed: its piggy-bank share flies into the piggy bank.</summary>
    public void onRedPacketRewardCloseCallback(RedPacketGotVO gotVO)
    {
        if (gotVO.code != 0)
        {
            ShortcutUtil.ShowNormalTip(gotVO.msg);
            return;
        }
        if (CVBusiness.Instance.canShowPiggyBank()) RedCoinFlight.playPiggyShare(gotVO.piggy);
        if (CVBusiness.Instance.isYBOpen()) showYBAnim(gotVO);
    }

    public void onSpawnFloatRedPacket(int posIndex) => RedPacketPickups.spawnFloat(posIndex);

    public void onSpawnCDRedPacket(float remainTime) => RedPacketPickups.spawnCD(remainTime);

    public void onCDRedPacketLifeEnd() => CVBusiness.Instance.setCDRedPaceket(null);

    public void onSmashCallback(SmashCallbackVO? vo)
    {
        if (vo == null) return;
        if (vo.code != 0)
        {
            ShortcutUtil.ShowNormalTip(vo.msg);
            return;
        }
        if (PanelManager.Instance.getPanel(PiggyBankPopupPanelArguments.PANEL_NAME) is PiggyBankPopupPanel { panelVO: { } piggyBank }) ShortcutUtil.closePanel(piggyBank.panelId);
    }

    public void onSmashCloseCallback(SmashCallbackVO? vo)
    {
        if (vo == null || vo.code != 0) return;
        ShortcutUtil.sendGlobalNotification(MainPanelNotificationEnum.REFRESH_PIGGY_BANK_RED_COIN);
        playRedCoinFlyAnim(Vector3.Zero, vo.amount, null, true);
    }

    /// <summary>The newbie red packet's answer: its popup closes; a success opens the newbie result.</summary>
    public void onRequestRedPacketCallback(NewRewardGotVO? vo)
    {
        closeNewbieRedPacketPopup();
        if (vo == null) return;
        if (vo.code != 0)
        {
            ShortcutUtil.ShowNormalTip(vo.msg);
            return;
        }
        ShortcutUtil.showPanel(new NewbieRedPacketRewardPopupPanelArguments { redCoinAmount = vo.amount });
    }

    /// <summary>A yuan-bao gain: the profile takes the SDK's balance and the difference flies into the counter.</summary>
    public void onYuanBaoGot(YuanBaoGotVO? vo)
    {
        if (vo == null) return;
        if (vo.code != 0)
        {
            ShortcutUtil.ShowNormalTip(vo.msg);
            return;
        }
        UserInfo user = UserInfo.Instance;
        int before = user.YuanBao;
        user.YuanBao = vo.amount;
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.ADD_YUAN_BAO, new AddYuanBaoInfo(vo.amount - before, Vector3.Zero, true, true));
    }

    public void showYBAnim(RedPacketGotVO vo)
    {
        UserInfo.Instance.YuanBao = vo.goldAccount;
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.ADD_YUAN_BAO, new AddYuanBaoInfo(vo.gold, Vector3.Zero, true, true));
    }

    public void closeNewbieRedPacketPopup()
    {
        foreach (BasePanel panel in PanelManager.Instance.getPanelList(NewbieRedPacketPopupPanelArguments.PANEL_NAME))
        {
            if (panel is NewbieRedPacketPopupPanel && mediatorOf(panel) is NewbieRedPacketPopupPanelMediator mediator) mediator.onClosePanel();
        }
    }

    /// <summary>Red coins fly from the centre (a position on the main screen) into the target, the cash icon by default.</summary>
    public void playRedCoinFlyAnim(Vector3 center, int deltaRedCoin, Transform? targetTrans, bool addRedCoin) =>
        RedCoinFlight.play(center, deltaRedCoin, targetTrans, addRedCoin);

    private static bool isPending(string? pendingId, RedPacketGotVO gotVO) =>
        !string.IsNullOrEmpty(pendingId) && pendingId == gotVO.configId;

    private static void clearPendingOf(string configId)
    {
        if (string.IsNullOrEmpty(configId)) return;
        if (RedpacketRewardPopupPanelArguments.configId == configId) RedpacketRewardPopupPanelArguments.configId = null;
        if (RedpacketRewardPopupPanelArguments.eliminateConfigId == configId) RedpacketRewardPopupPanelArguments.eliminateConfigId = null;
    }

    private static void showRewardPopup(RedPacketGotVO gotVO) =>
        ShortcutUtil.showPanel(new RedpacketRewardPopupPanelArguments { configVO = gotVO });

    /// <summary>Closes every open offer popup; the timed packet restarts after any result of its source.</summary>
    private static void closeOfferPopups(RedPacketGotVO gotVO)
    {
        bool restartCD = gotVO.realSource == SOURCE_CD;
        foreach (BasePanel panel in PanelManager.Instance.getPanelList(RedPacketPopupPanelArguments.PANEL_NAME))
        {
            if (panel is not RedPacketPopupPanel offerPanel || mediatorOf(panel) is not RedPacketPopupPanelMediator mediator) continue;
            int source = offerPanel.panelProxy?.RealSource() ?? 0;
            mediator.onClosePanel();
            Log.Info(SOURCE_LOG + source);
            restartCD |= source == SOURCE_CD;
        }
        if (restartCD) RedPacketPickups.restartCD();
    }

    /// <summary>An answer came: the offer popups that stay open take taps again.</summary>
    private static void releaseOfferPopups()
    {
        foreach (BasePanel panel in PanelManager.Instance.getPanelList(RedPacketPopupPanelArguments.PANEL_NAME))
        {
            if (panel is RedPacketPopupPanel offerPanel) offerPanel.endRequest();
        }
    }

    private static IMediator? mediatorOf(BasePanel panel) =>
        panel.panelVO == null ? null : GameEngine.Instance.gameAppFacade?.RetrieveMediator(panel.panelVO.mediatorId);
}

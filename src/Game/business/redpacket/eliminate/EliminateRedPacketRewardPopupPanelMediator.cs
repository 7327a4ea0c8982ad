/*
 * Turns the merge popup's button taps into a reward request, a dismissal or a collected reward.
 * Taps arrive as named notifications in handlePanelNotification; a mask tap goes to the base
 * handler, while the three buttons share the panel's IsDone flag, so the first one used wins. The
 * pending offer is the static RedpacketRewardPopupPanelArguments.eliminateConfigId: opening reads
 * it and leaves it set, closing and taking clear it through giveUpOffer.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// The merge popup's buttons: open the packet with a video, close it, or take a paid one. Closing
/// without taking gives up the pending merge offer, so a later result is not taken for it.
/// </summary>
public sealed class EliminateRedPacketRewardPopupPanelMediator(string mediatorName, BasePanel view)
    : RedPacketPanelMediator<EliminateRedPacketRewardPopupPanel, EliminateRedPacketRewardPopupPanelProxy, EliminateRedPacketRewardPopupPanelArguments>(mediatorName, view)
{
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        EliminateRedPacketRewardPopupPanelNotificationEnum.Click_BasePanel_Mask,
        EliminateRedPacketRewardPopupPanelNotificationEnum.Click_c2_main_btn_open,
        EliminateRedPacketRewardPopupPanelNotificationEnum.Click_c2_main_btn_close,
        EliminateRedPacketRewardPopupPanelNotificationEnum.Click_c2_main_btn_get,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        if (notification.Name == EliminateRedPacketRewardPopupPanelNotificationEnum.Click_BasePanel_Mask)
        {
            base.handlePanelNotification(notification);
            return;
        }
        // Each button sets IsDone before it closes the popup, so a second tap during the closing
        // cannot request or collect again.
        if (panel == null || panel.IsDone) return;
        switch (notification.Name)
        {
            case EliminateRedPacketRewardPopupPanelNotificationEnum.Click_c2_main_btn_open:
                Log.Info("click btn_open");
                panel.IsDone = true;
                // The offer id is sent but not cleared, because the offer stays pending until its
                // result comes; a null id goes out as an empty string.
                ShortcutUtil.sendNotification(CVBusinessNotificationEnum.GET_RED_PACKET_REWARD,
                    new GetRedPacketRewardArgs(RedpacketRewardPopupPanelArguments.eliminateConfigId ?? "", true));
                onClosePanel();
                break;
            case EliminateRedPacketRewardPopupPanelNotificationEnum.Click_c2_main_btn_close:
                Log.Info("click btn_close");
                panel.IsDone = true;
                onClosePanel();
                giveUpOffer();
                break;
            case EliminateRedPacketRewardPopupPanelNotificationEnum.Click_c2_main_btn_get:
                Log.Info("click btn_get");
                panel.IsDone = true;
                onClosePanel();
                giveUpOffer();
                // The coin state is set up before the refresh notification, so listeners redraw
                // from it. The animation gets the fixed RESULT_COIN_COUNT, not the amount paid.
                UserInfo.Instance.initRedPacketCoin();
                ShortcutUtil.sendGlobalNotification(CVBusinessNotificationEnum.REFRESH_RED_COIN_UI);
                ShortcutUtil.sendGlobalNotification(CVBusinessNotificationEnum.PLAY_RED_COIN_ANIM, RedPacketMediator.RESULT_COIN_COUNT);
                break;
        }
    }

    /// <summary>
    /// Ends the offer on both sides: the SDK is told that the packet closed, and the local id is
    /// dropped.
    /// </summary>
    private static void giveUpOffer()
    {
        CVBusiSdk.Instance.onCombineRedPacketClose();
        RedpacketRewardPopupPanelArguments.eliminateConfigId = null;
    }
}

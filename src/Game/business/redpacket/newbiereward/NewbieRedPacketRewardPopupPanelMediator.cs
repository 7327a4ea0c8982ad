/*
 * Closes the newbie result popup and starts the coin animation when either button is tapped; other
 * notifications go to the base handler. No reward is requested here: the amount was fixed by the
 * arguments that opened the popup and is read through the proxy.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Either button of the newbie result takes the cash: the popup closes and the coins fly.</summary>
public sealed class NewbieRedPacketRewardPopupPanelMediator(string mediatorName, BasePanel view)
    : RedPacketPanelMediator<NewbieRedPacketRewardPopupPanel, NewbieRedPacketRewardPopupPanelProxy, NewbieRedPacketRewardPopupPanelArguments>(mediatorName, view)
{
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        NewbieRedPacketRewardPopupPanelNotificationEnum.Click_BasePanel_Mask,
        NewbieRedPacketRewardPopupPanelNotificationEnum.Click_NewbieRedPacketRewardPopupPanel_btn_close,
        NewbieRedPacketRewardPopupPanelNotificationEnum.Click_NewbieRedPacketRewardPopupPanel_btn_get,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NewbieRedPacketRewardPopupPanelNotificationEnum.Click_NewbieRedPacketRewardPopupPanel_btn_close:
            case NewbieRedPacketRewardPopupPanelNotificationEnum.Click_NewbieRedPacketRewardPopupPanel_btn_get:
                // Both buttons share this check, so tapping one and then the other while the popup
                // closes plays the animation once.
                if (panel == null || panel.IsDone) return;
                Log.Info("click btn_get");
                panel.IsDone = true;
                onClosePanel();
                // The coin count is the amount paid, so a redCoinAmount of 30 sends 30; without a
                // proxy or request it is 0.
                ShortcutUtil.sendGlobalNotification(CVBusinessNotificationEnum.PLAY_RED_COIN_ANIM, panelProxy?.RedCoinAmount ?? 0);
                break;
            default:
                base.handlePanelNotification(notification);
                break;
        }
    }
}

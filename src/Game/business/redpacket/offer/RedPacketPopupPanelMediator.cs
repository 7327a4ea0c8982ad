/*
 * Turns button clicks on the red-packet offer popup into business requests. Clicks arrive as
 * notification names: closing reports the offer and then closes the panel, one button asks the SDK
 * for an offer by source id, and the two receive buttons share takeOffer. Those three requests go
 * out only when the panel's beginRequest returns true.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The offer popup's buttons: close it, ask for the offer with a video, or take the offer directly or with a video.</summary>
public sealed class RedPacketPopupPanelMediator(string mediatorName, BasePanel view)
    : RedPacketPanelMediator<RedPacketPopupPanel, RedPacketPopupPanelProxy, RedPacketPopupPanelArguments>(mediatorName, view)
{
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        RedPacketPopupPanelNotificationEnum.Click_BasePanel_Mask,
        RedPacketPopupPanelNotificationEnum.Click_RedPacketPopupPanel_btn_close,
        RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_receive_by_watching,
        RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_both_receive_directly,
        RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_both_receive,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        // Ignores clicks while either part is missing; takeOffer dereferences both without a check
        // and relies on this one.
        if (panel == null || panelProxy == null) return;
        switch (notification.Name)
        {
            case RedPacketPopupPanelNotificationEnum.Click_RedPacketPopupPanel_btn_close:
                Log.Info("click btn_close");
                // Reports the config id before the panel closes, or "-1" when the popup carries no
                // offer.
                ShortcutUtil.sendNotification(CVBusinessNotificationEnum.ON_RED_PACKET_CLOSED, panelProxy.getConfigId());
                onClosePanel();
                break;
            case RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_receive_by_watching:
                // Sends source id 0 when there is no request. The call returns nothing;
                // CVSdkCallback handles the "redpacket_config" answer.
                if (panel.beginRequest()) CVBusiSdk.Instance.GetRedPacketRewardConfig(panelProxy.RealSource());
                break;
            case RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_both_receive_directly:
                takeOffer(false);
                break;
            case RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_both_receive:
                takeOffer(true);
                break;
            // The mask click has no case here, so the base class decides what it does.
            default:
                base.handlePanelNotification(notification);
                break;
        }
    }

    private void takeOffer(bool playVideo)
    {
        if (panel!.beginRequest())
            ShortcutUtil.sendNotification(CVBusinessNotificationEnum.GET_RED_PACKET_REWARD, new GetRedPacketRewardArgs(panelProxy!.getConfigId(), playVideo));
    }
}

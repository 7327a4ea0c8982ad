/*
 * Starts the newbie reward request when the open button is tapped and leaves other notifications
 * to the base handler. The popup stays open after the tap, with onClosePanel handed over as the
 * time-out callback.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The newbie popup's open button asks the SDK for the newbie red packet.</summary>
public sealed class NewbieRedPacketPopupPanelMediator(string mediatorName, BasePanel view)
    : RedPacketPanelMediator<NewbieRedPacketPopupPanel, NewbieRedPacketPopupPanelProxy, NewbieRedPacketPopupPanelArguments>(mediatorName, view)
{
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        NewbieRedPacketPopupPanelNotificationEnum.Click_BasePanel_Mask,
        NewbieRedPacketPopupPanelNotificationEnum.Click_NewbieRedPacketPopupPanel_btn_open,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        if (notification.Name != NewbieRedPacketPopupPanelNotificationEnum.Click_NewbieRedPacketPopupPanel_btn_open)
        {
            base.handlePanelNotification(notification);
            return;
        }
        Log.Info("click btn_open");
        // beginRequest returns false while an earlier tap is unanswered, so repeated taps ask the
        // SDK once; a null panel sends nothing either.
        if (panel?.beginRequest(onClosePanel) == true) CVBusiness.Instance.getNewReward();
    }
}

/*
 * Closes the record popup on its return button and leaves other notifications to the base
 * mediator.
 */
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The record popup closes on its return button.</summary>
public sealed class WithdrawRecordPopupPanelMediator(string mediatorName, BasePanel view)
    : BasePanelMediator<WithdrawRecordPopupPanel, WithdrawRecordPopupPanelProxy>(mediatorName, view)
{
    /// <summary>
    /// Both names must be listed to be delivered: the return click is handled below, while the mask
    /// click goes on to the base handler.
    /// </summary>
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        WithdrawRecordPopupPanelNotificationEnum.Click_BasePanel_Mask,
        WithdrawRecordPopupPanelNotificationEnum.Click_WithdrawRecordPopupPanel_btn_return,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        if (notification.Name == WithdrawRecordPopupPanelNotificationEnum.Click_WithdrawRecordPopupPanel_btn_return) onClosePanel();
        else base.handlePanelNotification(notification);
    }
}

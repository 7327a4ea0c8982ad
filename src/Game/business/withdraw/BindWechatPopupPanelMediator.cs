/*
 * Turns the clicks of the binding prompt into actions. Of the three notifications it lists,
 * handlePanelNotification treats two itself: cancel closes the panel, and bind sends BIND_WECHAT
 * on for other code to act on.
 */
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The prompt's bind button asks for the binding and stays; the withdraw mediator closes it on success.</summary>
public sealed class BindWechatPopupPanelMediator(string mediatorName, BasePanel view)
    : BasePanelMediator<BindWechatPopupPanel, BindWechatPopupPanelProxy>(mediatorName, view)
{
    /// <summary>
    /// A new button needs its name here as well as a case below, since a mediator is told only of
    /// the names it lists.
    /// </summary>
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        BindWechatPopupPanelNotificationEnum.Click_BasePanel_Mask,
        BindWechatPopupPanelNotificationEnum.Click_BindWechatPopupPanel_btn_cancel,
        BindWechatPopupPanelNotificationEnum.Click_BindWechatPopupPanel_btn_bind_wechat,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case BindWechatPopupPanelNotificationEnum.Click_BindWechatPopupPanel_btn_cancel:
                onClosePanel();
                break;
            case BindWechatPopupPanelNotificationEnum.Click_BindWechatPopupPanel_btn_bind_wechat:
                ShortcutUtil.sendNotification(CVBusinessNotificationEnum.BIND_WECHAT);
                break;
            default:
                // The mask click has no case of its own and reaches the base class here.
                base.handlePanelNotification(notification);
                break;
        }
    }
}

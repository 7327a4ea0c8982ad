/*
 * Answers the debug popup's button notifications. ListNotificationInterests names the
 * notifications to receive, and handlePanelNotification sorts them by name, passing on to the base
 * class what it has no case for.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The debug log's close button; its scroll button only logs.</summary>
public sealed class DebugPopupPanelMediator(string mediatorName, BasePanel view) : BasePanelMediator<DebugPopupPanel, DebugPopupPanelProxy>(mediatorName, view)
{
    /// <summary>
    /// A new button needs its name here as well as a case in the switch; without the entry its
    /// notification isn't delivered to this mediator.
    /// </summary>
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        DebugPopupPanelNotificationEnum.Click_BasePanel_Mask,
        DebugPopupPanelNotificationEnum.Click_DebugPopupPanel_btn_close,
        DebugPopupPanelNotificationEnum.Click_DebugPopupPanel_btn_scroll,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case DebugPopupPanelNotificationEnum.Click_DebugPopupPanel_btn_close:
                Log.Info("click btn_close");
                onClosePanel();
                break;
            case DebugPopupPanelNotificationEnum.Click_DebugPopupPanel_btn_scroll:
                Log.Info("click btn_scroll");
                break;
            // The mask click is listed above but has no case, so it ends up here.
            default:
                base.handlePanelNotification(notification);
                break;
        }
    }
}

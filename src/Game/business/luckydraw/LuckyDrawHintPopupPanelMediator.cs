/*
 * Handles the hint's three click notifications: either button closes the panel, while a click on
 * the mask is left to the base mediator.
 */
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Both of the hint's buttons close it.</summary>
public sealed class LuckyDrawHintPopupPanelMediator(string mediatorName, BasePanel view)
    : BasePanelMediator<LuckyDrawHintPopupPanel, LuckyDrawHintPopupPanelProxy>(mediatorName, view)
{
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        LuckyDrawHintPopupPanelNotificationEnum.Click_BasePanel_Mask,
        LuckyDrawHintPopupPanelNotificationEnum.Click_LuckyDrawHintPopupPanel_btn_know,
        LuckyDrawHintPopupPanelNotificationEnum.Click_LuckyDrawHintPopupPanel_btn_close,
    ];

    /// <summary>
    /// The else branch closes on whatever is not the mask, so a name added to the interests would
    /// close the hint too unless it gets its own branch.
    /// </summary>
    protected override void handlePanelNotification(INotification notification)
    {
        if (notification.Name == LuckyDrawHintPopupPanelNotificationEnum.Click_BasePanel_Mask) base.handlePanelNotification(notification);
        else onClosePanel();
    }
}

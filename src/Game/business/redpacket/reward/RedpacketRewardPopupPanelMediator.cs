/*
 * Closes the result popup on CloseUI, which RedpacketRewardPopupPanel sends with its mediator id
 * once SHOW_SECONDS (1 s) has passed, right after it requests the coin animation.
 */
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Closes the result popup when it has been shown long enough.</summary>
public sealed class RedpacketRewardPopupPanelMediator(string mediatorName, BasePanel view)
    : RedPacketPanelMediator<RedpacketRewardPopupPanel, RedpacketRewardPopupPanelProxy, RedpacketRewardPopupPanelArguments>(mediatorName, view)
{
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        RedpacketRewardPopupPanelNotificationEnum.Click_BasePanel_Mask,
        RedpacketRewardPopupPanelNotificationEnum.CloseUI,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        // The mask click, the other name subscribed to, is left to the base class.
        if (notification.Name == RedpacketRewardPopupPanelNotificationEnum.CloseUI) onClosePanel();
        else base.handlePanelNotification(notification);
    }
}

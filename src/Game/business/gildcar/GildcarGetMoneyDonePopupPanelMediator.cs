/*
 * Listens for clicks on the payout popup's button and on its mask. The button closes the popup and
 * then asks for the coin animation through a global notification; the mask click is left to the
 * base mediator.
 */
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Taking the payout closes the result and flies ten coins into the cash counter.</summary>
public sealed class GildcarGetMoneyDonePopupPanelMediator(string mediatorName, BasePanel view)
    : BasePanelMediator<GildcarGetMoneyDonePopupPanel, GildcarGetMoneyDonePopupPanelProxy>(mediatorName, view)
{
    public const int COIN_ICONS = 10;

    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        GildcarGetMoneyDonePopupPanelNotificationEnum.Click_BasePanel_Mask,
        GildcarGetMoneyDonePopupPanelNotificationEnum.Click_GildcarGetMoneyDonePopupPanel_btn_know,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        // Everything but the button goes to the base class, so the coins fly only when the button
        // is pressed.
        if (notification.Name != GildcarGetMoneyDonePopupPanelNotificationEnum.Click_GildcarGetMoneyDonePopupPanel_btn_know)
        {
            base.handlePanelNotification(notification);
            return;
        }
        onClosePanel();
        // The number of icons travels as an int body, not the amount paid.
        ShortcutUtil.sendGlobalNotification(CVBusinessNotificationEnum.PLAY_RED_COIN_ANIM, COIN_ICONS);
    }
}

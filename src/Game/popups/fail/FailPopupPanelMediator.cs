/*
 * Turns the choice after a lost run into a global notification and closes the popup. Both buttons
 * send first and close second, and they differ only in which notification goes out. The popup can
 * also be closed from outside by CLOSE_FAIL_POPUP, which announces no choice.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>Announces the player's choice after a lost run (continuing is free) and closes; the main screen carries it out.</summary>
public sealed class FailPopupPanelMediator(string mediatorName, BasePanel view) : BasePanelMediator<FailPopupPanel, FailPopupPanelProxy>(mediatorName, view)
{
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        FailPopupPanelNotificationEnum.Click_BasePanel_Mask,
        FailPopupPanelNotificationEnum.Click_FailPopupPanel_btn_giveup,
        FailPopupPanelNotificationEnum.Click_FailPopupPanel_btn_continue,
        MainPanelNotificationEnum.CLOSE_FAIL_POPUP,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case FailPopupPanelNotificationEnum.Click_FailPopupPanel_btn_giveup:
                Log.Info("click btn_giveup");
                // This mediator only announces the choice; it changes no run state itself.
                ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP);
                onClosePanel();
                break;
            case FailPopupPanelNotificationEnum.Click_FailPopupPanel_btn_continue:
                ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.FAIL_LEVEL_CONTINUE);
                onClosePanel();
                break;
            // This name belongs to the main panel's notifications, so it must stay in the interest
            // list above although no button here sends it.
            case MainPanelNotificationEnum.CLOSE_FAIL_POPUP:
                onClosePanel();
                break;
            // Takes the mask click, which sends neither give-up nor continue from this class.
            default:
                base.handlePanelNotification(notification);
                break;
        }
    }
}

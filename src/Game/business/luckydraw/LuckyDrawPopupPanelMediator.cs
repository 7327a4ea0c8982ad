/*
 * Links the draw popup to its notifications: the SDK's answer goes to the panel's onDrawAnswer,
 * and the cash view's buttons close the popup. In the other direction the panel asks to be closed
 * through requestClose, which OnRegister supplies.
 */
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The draw's SDK answer and the cash view's two buttons.</summary>
public sealed class LuckyDrawPopupPanelMediator(string mediatorName, BasePanel view)
    : BasePanelMediator<LuckyDrawPopupPanel, LuckyDrawPopupPanelProxy>(mediatorName, view)
{
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        LuckyDrawPopupPanelNotificationEnum.luckDraw,
        LuckyDrawPopupPanelNotificationEnum.Click_BasePanel_Mask,
        LuckyDrawPopupPanelNotificationEnum.Click_c2_get_btn_draw,
        LuckyDrawPopupPanelNotificationEnum.Click_c2_get_btn_close,
    ];

    public override void OnRegister()
    {
        // Without this delegate the panel's requestClose?.Invoke() does nothing, and the popup
        // would stay open after a prize or a refusal.
        if (panel != null) panel.requestClose = onClosePanel;
        base.OnRegister();
    }

    protected override void handlePanelNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case LuckyDrawPopupPanelNotificationEnum.luckDraw:
                // A body of another type is dropped; a waiting panel then goes on until
                // AnswerTimeout.
                if (notification.Body is LuckyResultConfigVO vo) panel?.onDrawAnswer(vo);
                break;
            case LuckyDrawPopupPanelNotificationEnum.Click_c2_get_btn_draw:
                onClosePanel();
                break;
            case LuckyDrawPopupPanelNotificationEnum.Click_c2_get_btn_close:
                onClosePanel();
                // Closing with btn_close also asks for the coin animation, with 10 icons; btn_draw
                // closes without it.
                ShortcutUtil.sendGlobalNotification(CVBusinessNotificationEnum.PLAY_RED_COIN_ANIM, LuckyDrawPopupPanel.COIN_ICONS);
                break;
            default:
                // canLeave stays true after the first time-out, so the mask closes the popup even
                // while a second draw is waiting.
                if (panel?.canLeave == true) onClosePanel();
                else base.handlePanelNotification(notification);
                break;
        }
    }
}

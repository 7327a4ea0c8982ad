/*
 * Answers the result popup's clicks: the take button closes the popup and then either announces
 * the cash by notification or opens the SDK's withdraw page, while mask and close clicks go to the
 * base mediator.
 */
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Taking the prize: a cash payout goes through the red-packet road, a chance opens the SDK's withdraw page.</summary>
public sealed class LuckyDrawResultPopupPanelMediator(string mediatorName, BasePanel view)
    : BasePanelMediator<LuckyDrawResultPopupPanel, LuckyDrawResultPopupPanelProxy>(mediatorName, view)
{
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        LuckyDrawResultPopupPanelNotificationEnum.Click_BasePanel_Mask,
        LuckyDrawResultPopupPanelNotificationEnum.Click_c2_main_btn_get,
        LuckyDrawResultPopupPanelNotificationEnum.Click_c2_main_btn_close,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        if (notification.Name != LuckyDrawResultPopupPanelNotificationEnum.Click_c2_main_btn_get)
        {
            base.handlePanelNotification(notification);
            if (notification.Name == LuckyDrawResultPopupPanelNotificationEnum.Click_c2_main_btn_close) Engine.Core.Log.Info("click btn_close");
            return;
        }
        // The prize is read before the close, so the choice does not depend on what closing does
        // to the panel; with no panel or no result it counts as a chance.
        bool cash = panel?.LuckyResultConfigVo?.rewardType == 1;
        onClosePanel();
        if (!cash)
        {
            CVBusiSdk.Instance.openWithdraw();
            return;
        }
        ShortcutUtil.updateMainUI();
        ShortcutUtil.sendNotification(CVBusinessNotificationEnum.RED_PACKET_GOT_CALL_BACK, new RedPacketGotVO());
    }
}

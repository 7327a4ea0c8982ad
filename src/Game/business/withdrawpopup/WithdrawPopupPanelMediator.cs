/*
 * Handles the single-page withdraw popup's notifications. A tap on a normal or quick row stores
 * that amount's id in the proxy and redraws the panel; the withdraw button later reads the id back
 * in onWithdraw and gives it to the SDK. Binding is only requested here, and its success comes
 * back as a notification that redraws the panel.
 */
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The single-page withdraw popup's clicks: close, records, binding, the amount rows and the withdrawal itself.</summary>
public sealed class WithdrawPopupPanelMediator(string mediatorName, BasePanel view) : BasePanelMediator<WithdrawPopupPanel, WithdrawPopupPanelProxy>(mediatorName, view)
{
    public const string NAME = "WithdrawPopupPanelMediator";
    public const string TIP_CHOOSE_AMOUNT = "请选择提现金额";

    /// <summary>
    /// A case below runs only for a name listed here, so a new case needs its name added. The mask
    /// click has no case and reaches the base handler.
    /// </summary>
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        WithdrawPopupPanelNotificationEnum.Click_BasePanel_Mask,
        WithdrawPopupPanelNotificationEnum.Click_WithdrawPopupPanel_btn_close,
        WithdrawPopupPanelNotificationEnum.Click_c2_main_btn_record,
        WithdrawPopupPanelNotificationEnum.Click_c2_main_btn_bind_wechat,
        WithdrawPopupPanelNotificationEnum.Click_WithdrawPopupPanel_btn_withdraw,
        WithdrawPopupPanelNotificationEnum.Click_WithdrawListItem_btn_cash,
        WithdrawPopupPanelNotificationEnum.Click_QuickWithdrawListItem_btn_cash,
        CVBusinessNotificationEnum.BIND_WECHAT_SUCCESS,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case WithdrawPopupPanelNotificationEnum.Click_WithdrawPopupPanel_btn_close:
                onClosePanel();
                break;
            case WithdrawPopupPanelNotificationEnum.Click_c2_main_btn_record:
                ShortcutUtil.showPanel(new WithdrawRecordPopupPanelArguments());
                break;
            case WithdrawPopupPanelNotificationEnum.Click_c2_main_btn_bind_wechat:
                ShortcutUtil.sendNotification(CVBusinessNotificationEnum.BIND_WECHAT);
                break;
            case WithdrawPopupPanelNotificationEnum.Click_WithdrawPopupPanel_btn_withdraw:
                onWithdraw();
                break;
            case WithdrawPopupPanelNotificationEnum.Click_WithdrawListItem_btn_cash:
            case WithdrawPopupPanelNotificationEnum.Click_QuickWithdrawListItem_btn_cash:
                // Rows send their amount as the body, and a row not yet filled sends null; the
                // selection then stays, though the panel is still redrawn.
                if (notification.Body is WithdrawConfigVO amount) panelProxy?.updateSelectedItemId(amount.id);
                // Redraws both lists, because normal and quick rows store their choice through the
                // same proxy call and a tap in one can change how the other looks.
                panel?.refreshUI();
                break;
            case CVBusinessNotificationEnum.BIND_WECHAT_SUCCESS:
                // Brings the binding button up to date, as its text and enabled state are read
                // from the SDK on each refresh.
                panel?.refreshUI();
                break;
            default:
                base.handlePanelNotification(notification);
                break;
        }
    }

    /// <summary>Unbound: the binding prompt first. Bound: the selected amount, or a tip to choose one.</summary>
    private void onWithdraw()
    {
        // Comes before the selection check, so an unbound player sees the prompt whether or not an
        // amount is chosen.
        if (!CVBusiness.Instance.isWXBind())
        {
            ShortcutUtil.showPanel(new BindWechatPopupPanelArguments());
            return;
        }
        // A missing proxy is treated as no selection, which leads to the tip and not to a
        // withdrawal.
        int selected = panelProxy?.getSelectedItemId() ?? WithdrawPopupPanelProxy.NO_SELECTION;
        if (selected == WithdrawPopupPanelProxy.NO_SELECTION) ShortcutUtil.ShowNormalTip(TIP_CHOOSE_AMOUNT);
        else CVBusiness.Instance.Withdraw(selected);
    }
}

/*
 * Connects the SDK's account answers to the popups that show them. A bind request goes out to
 * CVBusiSdk, and its answer returns later as a separate notification. In each answer a code of 0
 * means success, and any other code brings up the SDK's message as a tip. The mediator keeps no
 * state of its own: it looks panels up by name when an answer arrives, since the player may have
 * closed them meanwhile.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>WeChat binding, the SDK's withdrawal answers and the withdrawal records.</summary>
public sealed class WithdrawMediator : Mediator
{
    public const string NAME = "WithdrawMediator";
    /// <summary>
    /// Analytics event ids, sent by onWithdraw for each withdrawal answer.
    /// </summary>
    public const string EVENT_WITHDRAW_SUCCESS = "cashPopInBtnSucCli";
    public const string EVENT_WITHDRAW_FAILURE = "cashPopInBtnFailCli";

    public WithdrawMediator(string mediatorName)
        : base(mediatorName)
    {
    }

    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        CVBusinessNotificationEnum.BIND_WECHAT,
        CVBusinessNotificationEnum.BIND_WECHAT_CALLBACK,
        CVBusinessNotificationEnum.WITHDRAW_RECORD_CALLBACK,
        CVBusinessNotificationEnum.WITHDRAW_CALLBACK,
    ];

    /// <summary>
    /// Answers carry their record as the body; a body of another type, or none, is ignored.
    /// </summary>
    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case CVBusinessNotificationEnum.BIND_WECHAT:
                CVBusiSdk.Instance.WxBind();
                break;
            case CVBusinessNotificationEnum.BIND_WECHAT_CALLBACK:
                if (notification.Body is WeChatVO weChat) onBindWechatCallback(weChat);
                break;
            case CVBusinessNotificationEnum.WITHDRAW_RECORD_CALLBACK:
                if (notification.Body is WithdrawRecordVO records) onWithdrawRecord(records);
                break;
            case CVBusinessNotificationEnum.WITHDRAW_CALLBACK:
                if (notification.Body is WithdrawVO withdraw) onWithdraw(withdraw);
                break;
        }
    }

    public void onBindWechatCallback(WeChatVO vo)
    {
        // On failure the bind popup stays open, so the player can try again; the success
        // notification is not sent.
        if (vo.code != 0)
        {
            ShortcutUtil.ShowNormalTip(vo.msg);
            return;
        }
        // Listeners hear of the binding while the popup is still open; it closes afterwards.
        ShortcutUtil.sendGlobalNotification(CVBusinessNotificationEnum.BIND_WECHAT_SUCCESS);
        closeOpenPanel(BindWechatPopupPanelArguments.PANEL_NAME);
    }

    public void onWithdraw(WithdrawVO vo)
    {
        // The event is reported for every answer, whether or not the withdraw popup is open.
        ShortcutUtil.dc(vo.code != 0 ? EVENT_WITHDRAW_FAILURE : EVENT_WITHDRAW_SUCCESS);
        if (PanelManager.Instance.hasPanel(NewWithdrawPopupPanelArguments.PANEL_NAME))
        {
            // The cash is read again before the notification and the redraw, so both work with the
            // new balance. This runs after failures too.
            UserInfo.Instance.initRedPacketCoin();
            ShortcutUtil.sendGlobalNotification(CVBusinessNotificationEnum.REFRESH_RED_COIN_UI);
            refreshWithdrawPopup();
        }
        ShortcutUtil.addDebugInfo(" 提现回调   red coin : " + UserInfo.Instance.CashRMB + " beans count : " + CVBusiSdk.Instance.getCashAmount()
            + " Withdraw 描述：" + vo.getDesc());
        // Unlike the other two answers, the message is shown on success as well as on failure.
        ShortcutUtil.ShowNormalTip(vo.msg);
    }

    public void onWithdrawRecord(WithdrawRecordVO vo)
    {
        // A failed request leaves the record popup's list as it was.
        if (vo.code != 0)
        {
            ShortcutUtil.ShowNormalTip(vo.msg);
            return;
        }
        fillRecordPopup(vo.data);
    }

    /// <summary>
    /// The withdraw popup after an answer: its withdrawal is no longer in flight, a used-up welfare
    /// selection moves to the first amount with withdrawals left, then the popup redraws.
    /// </summary>
    private static void refreshWithdrawPopup()
    {
        // The pattern needs an open popup of this type with a non-null proxy; otherwise nothing is
        // touched.
        if (PanelManager.Instance.getPanel(NewWithdrawPopupPanelArguments.PANEL_NAME) is not NewWithdrawPopupPanel { panelProxy: { } proxy } popup) return;
        // The pending mark and the selection are both settled before refreshUI, which draws from
        // them.
        proxy.clearWithdrawPending();
        // The selection moves only when exactly 0 withdrawals are left and another amount is
        // available; with none available the used-up one stays selected.
        if (proxy.getResidueById(proxy.SelectedFubiItemId) == 0 && proxy.getActiveFubiConfigVO() is { } next) proxy.SelectedFubiItemId = next.id;
        popup.refreshUI();
    }

    private static void fillRecordPopup(List<SingleWithdrawRecordVO> records)
    {
        // Records that arrive after the popup was closed are dropped.
        if (PanelManager.Instance.getPanel(WithdrawRecordPopupPanelArguments.PANEL_NAME) is not WithdrawRecordPopupPanel popup) return;
        popup.updateRecordVOList(records);
        popup.refreshUI();
    }

    private static void closeOpenPanel(string panelName)
    {
        BasePanel? panel = PanelManager.Instance.getPanel(panelName);
        if (panel?.panelVO != null) ShortcutUtil.closePanel(panel.panelVO.panelId);
    }
}

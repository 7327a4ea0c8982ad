/*
 * Turns the withdraw popup's notifications into proxy changes, redraws, further popups and SDK
 * calls. OnRegister seeds the proxy with the opening tab and selections, then lets the base
 * registration run. A tap on an amount only stores its id in the proxy and redraws; a later tap on
 * a withdraw button reads that id back and passes it through the checks in withdraw. Each tab has
 * its own selected id, so switching tabs loses neither.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// The withdraw popup's clicks and its refresh after a binding. A withdrawal needs a bound account (else
/// the binding prompt opens) and a selected amount with withdrawals left (else "请选择提现金额"); while
/// one is in flight both withdraw buttons take no taps, until its answer or a time-out.
/// </summary>
public sealed class NewWithdrawPopupPanelMediator(string mediatorName, BasePanel view)
    : BasePanelMediator<NewWithdrawPopupPanel, NewWithdrawPopupPanelProxy>(mediatorName, view)
{
    public const string TIP_SELECT = "请选择提现金额";
    public const string EVENT_OPEN = "cashPopOpen";
    public const string EVENT_CLOSE = "cashPopClose";

    /// <summary>
    /// The cases in handlePanelNotification depend on this list: a name missing here is not
    /// delivered to this mediator. Click_BasePanel_Mask has no case of its own and falls to the
    /// base handler.
    /// </summary>
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        NewWithdrawPopupPanelNotificationEnum.Click_BasePanel_Mask,
        NewWithdrawPopupPanelNotificationEnum.Click_NewWithdrawPopupPanel_btn_close,
        NewWithdrawPopupPanelNotificationEnum.Click_NewWithdrawPopupPanel_btn_shop_mall,
        NewWithdrawPopupPanelNotificationEnum.Click_c2_main_btn_record,
        NewWithdrawPopupPanelNotificationEnum.Click_c2_main_btn_bind_wechat,
        NewWithdrawPopupPanelNotificationEnum.Click_c2_main_btn_withdraw_soon,
        NewWithdrawPopupPanelNotificationEnum.Click_c2_main_btn_for_newbie,
        NewWithdrawPopupPanelNotificationEnum.Click_NewbieWithdrawListItem_btn_cash,
        NewWithdrawPopupPanelNotificationEnum.Click_SoonWithdrawListItem_btn_cash,
        NewWithdrawPopupPanelNotificationEnum.Click_WithdrawContainer_btn_withdraw_fubi,
        NewWithdrawPopupPanelNotificationEnum.Click_WithdrawContainer_btn_withdraw,
        CVBusinessNotificationEnum.BIND_WECHAT_SUCCESS,
    ];

    public override void OnRegister()
    {
        BasePanelVO? vo = panel?.panelVO;
        // Without a view or its VO this returns before base.OnRegister, so neither the base
        // registration nor the open event takes place.
        if (panel == null || vo == null) return;
        var proxy = Facade.RetrieveProxy(vo.panelProxyId) as NewWithdrawPopupPanelProxy;
        if (proxy != null)
        {
            proxy.panelVO = vo;
            proxy.setArguments(panel.arguments as NewWithdrawPopupPanelArguments);
            // The active tab is held as a tab button's id, not as WELFARE or SOON, because the tab
            // clicks carry such an id and WithdrawContainer compares against one.
            proxy.ActiveBtnId = panel.fubiTabId;
            // Reset first, since the next line assigns only when a welfare amount has withdrawals
            // left: residues 0, 3, 5 preselect the second amount, while all zeros leave -1, which
            // means no selection.
            proxy.SelectedFubiItemId = -1;
            if (proxy.getActiveFubiConfigVO() is { } first) proxy.SelectedFubiItemId = first.id;
            proxy.SelectedSoonItemId = -1;
        }
        // Follows the seeding so that anything the base registration sets off finds the tab and
        // the selections in place.
        base.OnRegister();
        ShortcutUtil.dc(EVENT_OPEN);
    }

    protected override void handlePanelNotification(INotification notification)
    {
        NewWithdrawPopupPanelProxy? proxy = panelProxy;
        switch (notification.Name)
        {
            case NewWithdrawPopupPanelNotificationEnum.Click_NewWithdrawPopupPanel_btn_close:
                // Reported for the close button; a click on the mask takes the default branch and
                // does not pass here.
                ShortcutUtil.dc(EVENT_CLOSE);
                onClosePanel();
                break;
            case NewWithdrawPopupPanelNotificationEnum.Click_NewWithdrawPopupPanel_btn_shop_mall:
                CVBusiSdk.Instance.OpenMallList();
                break;
            case NewWithdrawPopupPanelNotificationEnum.Click_c2_main_btn_record:
                ShortcutUtil.showPanel(new WithdrawRecordPopupPanelArguments());
                break;
            case NewWithdrawPopupPanelNotificationEnum.Click_c2_main_btn_bind_wechat:
                ShortcutUtil.sendNotification(CVBusinessNotificationEnum.BIND_WECHAT);
                break;
            case NewWithdrawPopupPanelNotificationEnum.Click_c2_main_btn_withdraw_soon:
            case NewWithdrawPopupPanelNotificationEnum.Click_c2_main_btn_for_newbie:
                // Both tab buttons share this branch because the body tells which one was tapped;
                // without an int body the tab stays as it is.
                if (proxy == null || notification.Body is not int id) return;
                proxy.ActiveBtnId = id;
                panel?.onTabChanged();
                break;
            case NewWithdrawPopupPanelNotificationEnum.Click_NewbieWithdrawListItem_btn_cash:
                // The body is the tapped row's amount, which is null until the row has been
                // filled; the pattern rejects null too, so the selection then stays.
                if (proxy == null || notification.Body is not SingleNewWithdrawConfigVO welfare) return;
                proxy.SelectedFubiItemId = welfare.id;
                panel?.refreshUI();
                break;
            case NewWithdrawPopupPanelNotificationEnum.Click_SoonWithdrawListItem_btn_cash:
                if (proxy == null || notification.Body is not SingleNewWithdrawConfigVO soon) return;
                proxy.SelectedSoonItemId = soon.id;
                panel?.refreshUI();
                break;
            case NewWithdrawPopupPanelNotificationEnum.Click_WithdrawContainer_btn_withdraw_fubi:
                if (proxy != null) withdraw(proxy, proxy.SelectedFubiItemId, welfare: true);
                break;
            case NewWithdrawPopupPanelNotificationEnum.Click_WithdrawContainer_btn_withdraw:
                if (proxy != null) withdraw(proxy, proxy.SelectedSoonItemId, welfare: false);
                break;
            case CVBusinessNotificationEnum.BIND_WECHAT_SUCCESS:
                panel?.refreshUI();
                break;
            default:
                base.handlePanelNotification(notification);
                break;
        }
    }

    /// <summary>Asks the SDK for the selected amount (a welfare one must have withdrawals left); the popup changes only when the SDK answers.</summary>
    private void withdraw(NewWithdrawPopupPanelProxy proxy, int selectedId, bool welfare)
    {
        float now = panel?.resource.Scene.Clock.RealtimeSinceStartup ?? 0f;
        // With the time-out of 10 seconds, a request marked at 100 swallows taps up to, but not
        // including, 110.
        if (proxy.isWithdrawPending(now)) return;
        // Checked before the selection, so an unbound player gets the binding prompt even with
        // nothing selected.
        if (!CVBusiness.Instance.isWXBind())
        {
            ShortcutUtil.showPanel(new BindWechatPopupPanelArguments());
            return;
        }
        // The residue is read again from the configuration because the stored id may have run out
        // since it was selected; an id no longer listed counts as 0 and is refused. A
        // withdraw-soon amount only has to be selected.
        if (selectedId == -1 || (welfare && proxy.getResidueById(selectedId) <= 0))
        {
            ShortcutUtil.ShowNormalTip(TIP_SELECT);
            return;
        }
        // Marked before the SDK call: if the answer cleared the mark during the call, marking
        // afterwards would block the buttons for the whole time-out.
        proxy.setWithdrawPending(now);
        Log.Info("withdraw {0}", selectedId);
        CVBusiness.Instance.Withdraw(selectedId);
    }
}

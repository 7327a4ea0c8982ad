/*
 * Draws one withdraw-soon row from its amount and the proxy's withdraw-soon selection, and sends
 * that amount with each click so the mediator can select it.
 */
using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>A withdraw-soon amount: always enabled, never greyed.</summary>
public sealed class SoonWithdrawListItem(GameObject instance) : BaseSoonWithdrawListItem(instance)
{
    public SingleNewWithdrawConfigVO? itemVO { get; private set; }

    public override void onAfterBindView()
    {
        // Read at click time, so a refilled row sends the amount it shows now.
        if (btn_cash != null) setClick(btn_cash.GameObject, NewWithdrawPopupPanelNotificationEnum.Click_SoonWithdrawListItem_btn_cash, () => itemVO);
    }

    public override void refreshUI(BaseListItemVO data)
    {
        if (data is not SoonWithdrawListItemVO row || btn_cash == null) return;
        SingleNewWithdrawConfigVO c = itemVO = row.configVO;
        btn_cash.GameObject.SetActive(true);
        if (btn_cash.label != null) btn_cash.label.Text = WithdrawAmountText.of(c.balance);
        label_newbie_benefit?.GameObject.SetActive(false);
        // Passes true for enabled, so only the selection decides the look; the residue is not
        // consulted.
        panelProxy?.setBtnCashState(btn_cash, c.id == panelProxy.SelectedSoonItemId, true);
    }
}

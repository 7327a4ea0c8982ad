/*
 * Draws one welfare row from its amount and the proxy's welfare selection. Its button sends that
 * amount as the click's body, and the mediator answers by storing the id and redrawing.
 */
using System.Globalization;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>A welfare amount: its withdrawals left, greyed and disabled once none is left.</summary>
public sealed class NewbieWithdrawListItem(GameObject instance) : BaseNewbieWithdrawListItem(instance)
{
    public SingleNewWithdrawConfigVO? itemVO { get; private set; }

    public override void onAfterBindView()
    {
        // The lambda reads itemVO at click time, so a refilled row sends its current amount.
        if (btn_cash != null) setClick(btn_cash.GameObject, NewWithdrawPopupPanelNotificationEnum.Click_NewbieWithdrawListItem_btn_cash, () => itemVO);
    }

    public override void refreshUI(BaseListItemVO data)
    {
        if (data is not NewbieWithdrawListItemVO row || btn_cash == null) return;
        SingleNewWithdrawConfigVO c = itemVO = row.configVO;
        bool left = c.residue > 0;
        btn_cash.GameObject.SetActive(true);
        if (btn_cash.label != null) btn_cash.label.Text = WithdrawAmountText.of(c.balance);
        UILabel? benefit = label_newbie_benefit;
        // Residue 3 shows "剩余3次"; residue 0 with daysUp 1 shows "明日再来" on a grey background;
        // residue 0 with another daysUp hides the tag.
        bool comeBack = !left && c.daysUp == 1;
        if (benefit != null)
        {
            benefit.Text = left ? string.Format(CultureInfo.InvariantCulture, "剩余{0}次", c.residue) : comeBack ? "明日再来" : "";
            benefit.GameObject.SetActive(left || comeBack);
        }
        if (sprite_bg_benefit is { } bg) bg.Grey = comeBack;
        panelProxy?.setBtnCashState(btn_cash, c.id == panelProxy.SelectedFubiItemId, left);
        // setBtnCashState only styles the label and sprite, so enabling and greying are done here.
        btn_cash.IsEnabled = left;
        if (btn_cash.GameObject.GetComponent<UISprite>() is { } sprite) sprite.Grey = !left;
    }
}

using System.Globalization;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// What both amount rows share: the amount button, whose click sends the row's amount as its body
/// (instead of the plain bodiless click), and the tag label directly below it.
/// </summary>
public abstract class BaseWithdrawAmountItem(GameObject instance, string clickName) : BaseListItem(instance)
{
    public const string BTN_CASH = "btn_cash";
    public const string LABEL_NEWBIE_BENEFIT = "label_newbie_benefit";

    public UICorvaneButton? btn_cash;

    public UILabel? label_newbie_benefit;

    /// <summary>The amount the row shows.</summary>
    protected abstract WithdrawConfigVO? config { get; }

    public override void bindView()
    {
        btn_cash = findWidget<UICorvaneButton>(BTN_CASH);
        if (btn_cash == null) return;
        label_newbie_benefit = findWidget<UILabel>(btn_cash.Transform, LABEL_NEWBIE_BENEFIT);
        UIUtil.addUIEventListener(btn_cash.GameObject)!.OnClick.Add(_ => ShortcutUtil.sendNotification(clickName, config, clickNotificationType));
    }

    /// <summary>The amount in yuan on the button, styled as selected or not, dead and grey once drawn.</summary>
    protected void showAmount(bool selected)
    {
        WithdrawConfigVO? vo = config;
        if (vo == null) return;
        if (btn_cash?.label != null) btn_cash.label.Text = vo.amount.ToString(CultureInfo.InvariantCulture) + "元";
        WithdrawCashButton.setBtnCashState(btn_cash, selected, vo.draw);
    }

    protected WithdrawPopupPanelProxy? popupProxy => hostList?.panelProxy as WithdrawPopupPanelProxy;
}

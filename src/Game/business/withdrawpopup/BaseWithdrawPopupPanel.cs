using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// The single-page withdraw popup's widgets under "c2_main". The record and binding buttons are
/// named after "c2_main" in their clicks, the others after the popup; the two lists hold the normal
/// and the quick amounts.
/// </summary>
public abstract class BaseWithdrawPopupPanel(GameObject instance, GameObject? parent) : BasePopupPanel(instance, parent)
{
    public UICorvaneButton? btn_close;
    public GameObject? c2_title;
    public UILabel? label_title;
    public GameObject? c2_red_packet;
    public UILabel? label_rmb;
    public UILabel? label_red_packet_coin;
    public UICorvaneButton? btn_record;
    public GameObject? c2_withdraw_method;
    public UILabel? label_withdraw_method;
    public UICorvaneButton? btn_bind_wechat;
    public GameObject? c2_withdraw;
    public UICorvaneButton? btn_withdraw;
    public UILabel? label_cash_value;
    public UILabel? label_quick_withdraw;

    public BaseList? list_withdraw;
    public BaseList? list_quick_withdraw;

    public WithdrawPopupPanelProxy? panelProxy => basePanelProxy as WithdrawPopupPanelProxy;

    public override void bindView()
    {
        btn_record = bindButton(BODY + "/c2_red_packet/btn_record", WithdrawPopupPanelNotificationEnum.Click_c2_main_btn_record);
        btn_bind_wechat = bindButton(BODY + "/c2_withdraw_method/btn_bind_wechat", WithdrawPopupPanelNotificationEnum.Click_c2_main_btn_bind_wechat);
        bindWidgets("WithdrawPopupPanelNotificationEnum", "WithdrawPopupPanel", BODY);
        list_withdraw = bindList(BODY + "/list_withdraw", WithdrawPopupPanelVO.WITHDRAW_LIST_ITEM_PATH, nameof(WithdrawListItem));
        list_quick_withdraw = bindList(BODY + "/list_quick_withdraw", WithdrawPopupPanelVO.QUICK_WITHDRAW_LIST_ITEM_PATH, nameof(QuickWithdrawListItem));
    }
}

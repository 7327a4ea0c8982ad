/*
 * Binds the withdraw popup in one pass: bindWidgets handles the fields, then the close and mall
 * buttons get their own click handlers, and last the WithdrawContainer is built around its scene
 * object. NewWithdrawPopupPanel adds the tab clicks and the display on top of this.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The withdraw popup's widgets: cash, binding, records, the two tabs and the amounts' container.</summary>
public abstract class BaseNewWithdrawPopupPanel : BasePopupPanel
{
    public const string CLICKS = "NewWithdrawPopupPanelNotificationEnum";

    public GameObject? c2_main;
    public UICorvaneButton? btn_close;
    public UICorvaneButton? btn_shop_mall;
    public GameObject? c2_title;
    public UILabel? label_title;
    public GameObject? c2_red_packet;
    public UILabel? label_rmb;
    public UILabel? label_red_packet_coin;
    public UICorvaneButton? btn_record;
    public GameObject? c2_withdraw_method;
    public UILabel? label_withdraw_method;
    public UICorvaneButton? btn_bind_wechat;
    public GameObject? c2_tab;
    public UICorvaneButton? btn_withdraw_soon;
    public UICorvaneButton? btn_for_newbie;

    protected BaseNewWithdrawPopupPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    /// <summary>
    /// Stays null when c2_main/WithdrawContainer is not found, so users of it must allow for null.
    /// </summary>
    public WithdrawContainer? WithdrawContainer { get; private set; }

    public NewWithdrawPopupPanelProxy? panelProxy => basePanelProxy as NewWithdrawPopupPanelProxy;

    public override void bindView()
    {
        bindWidgets(CLICKS, "c2_main");
        // These two clicks supply null as their value; the tab clicks set in the derived panel
        // supply an instance id instead.
        if (btn_close != null) setClick(btn_close.GameObject, NewWithdrawPopupPanelNotificationEnum.Click_NewWithdrawPopupPanel_btn_close, () => null);
        if (btn_shop_mall != null) setClick(btn_shop_mall.GameObject, NewWithdrawPopupPanelNotificationEnum.Click_NewWithdrawPopupPanel_btn_shop_mall, () => null);
        if (findObject("c2_main/WithdrawContainer") is { } container) WithdrawContainer = bindContainer(new WithdrawContainer(container));
    }
}

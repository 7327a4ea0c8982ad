/*
 * Shows the cash, the binding state and the two tabs of the withdraw popup. onAfterBindView gives
 * each tab button a click that carries its instance id. The panel proxy answers which id is
 * active; refreshUI and onTabChanged both read that through styleTabs and then let the
 * WithdrawContainer refresh its amounts. The panel only displays the active tab and does not
 * choose it.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// The tabbed withdraw popup: the cash, the WeChat binding button (enabled only while unbound), the
/// record button, and the welfare and withdraw-soon tabs; the tab buttons send their own identity.
/// </summary>
public sealed class NewWithdrawPopupPanel(GameObject instance, GameObject? parent) : BaseNewWithdrawPopupPanel(instance, parent)
{
    /// <summary>
    /// Channels run from 0 to 1, so byte values are divided by 255: 39 becomes about 0.153.
    /// </summary>
    public static readonly Color TabOnColor = new(39 / 255f, 154 / 255f, 39 / 255f);
    public static readonly Color TabOffColor = new(183 / 255f, 81 / 255f, 42 / 255f);

    /// <summary>The welfare tab button's identity, the tab that opens first.</summary>
    public int fubiTabId => btn_for_newbie?.GameObject.InstanceId ?? 0;

    /// <summary>
    /// 0 when the button was not bound.
    /// </summary>
    public int soonTabId => btn_withdraw_soon?.GameObject.InstanceId ?? 0;

    /// <summary>
    /// Comparing with true turns the null of a missing proxy into false.
    /// </summary>
    public bool isFubiSelected => panelProxy?.isActiveBtnId(fubiTabId) == true;

    public override void onAfterBindView()
    {
        foreach (UICorvaneButton? tab in new[] { btn_withdraw_soon, btn_for_newbie })
        {
            if (tab == null) continue;
            string name = tab == btn_for_newbie
                ? NewWithdrawPopupPanelNotificationEnum.Click_c2_main_btn_for_newbie
                : NewWithdrawPopupPanelNotificationEnum.Click_c2_main_btn_withdraw_soon;
            // Read once per tab, so each click handler keeps the id of its own button.
            int id = tab.GameObject.InstanceId;
            setClick(tab.GameObject, name, () => id);
        }
        // The container gets the welfare tab's id here, before refreshUI first asks it to draw.
        WithdrawContainer?.setBtnFuBiInstanceId(fubiTabId);
        // Hidden until refreshUI has asked isShowMall.
        btn_shop_mall?.GameObject.SetActive(false);
    }

    public override void refreshUI()
    {
        CVBusiness business = CVBusiness.Instance;
        c2_main?.SetActive(true);
        c2_red_packet?.SetActive(true);
        string cash = UserInfo.Instance.CashRMB;
        if (label_rmb != null) label_rmb.Text = "约：" + cash;
        if (label_red_packet_coin != null) label_red_packet_coin.Text = cash;
        if (btn_bind_wechat != null)
        {
            // Read once, so that the button's text and its enabled state agree.
            bool bound = business.isWXBind();
            btn_bind_wechat.GameObject.SetActive(true);
            if (btn_bind_wechat.label != null) btn_bind_wechat.label.Text = business.getBindDesc(bound);
            btn_bind_wechat.IsEnabled = !bound;
        }
        c2_tab?.SetActive(true);
        styleTabs();
        WithdrawContainer?.refreshUI();
        btn_shop_mall?.GameObject.SetActive(business.isShowMall());
    }

    /// <summary>A tab became active: the tabs and the amounts follow; both selections stay.</summary>
    public void onTabChanged()
    {
        styleTabs();
        WithdrawContainer?.refreshUI();
    }

    private void styleTabs()
    {
        foreach (UICorvaneButton? tab in new[] { btn_withdraw_soon, btn_for_newbie })
        {
            if (tab == null) continue;
            bool active = panelProxy?.isActiveBtnId(tab.GameObject.InstanceId) == true;
            tab.GameObject.SetActive(true);
            // The sprite follows the object's name: an object named btn_for_newbie shows
            // btn_for_newbie_selected while active and btn_for_newbie otherwise. Renaming the
            // object therefore changes the sprite it asks for.
            if (tab.GameObject.GetComponent<UISprite>() is { } sprite) sprite.SpriteName = tab.GameObject.Name + (active ? "_selected" : "");
            if (tab.label != null) tab.label.Color = active ? TabOnColor : TabOffColor;
            // The active tab is disabled and the other enabled, so only a change of tab can be
            // clicked.
            tab.IsEnabled = !active;
        }
    }
}

/*
 * Draws the single-page withdraw popup from the user's cash, the SDK's binding state and the
 * proxy's two lists. The mediator calls refreshUI after a selection or a binding, and each refresh
 * redraws all parts.
 */
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The player's cash, the WeChat binding, and the normal and quick amounts to withdraw.</summary>
public sealed class WithdrawPopupPanel(GameObject instance, GameObject? parent) : BaseWithdrawPopupPanel(instance, parent)
{
    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        resourceTrans.FindChild(BODY)?.GameObject.SetActive(true);
        c2_red_packet?.SetActive(true);
        // Blanked because the cash is written whole into label_red_packet_coin.
        if (label_rmb != null) label_rmb.Text = "";
        if (label_red_packet_coin != null) label_red_packet_coin.Text = UserInfo.Instance.CashRMB;
        update_btn_bind_wechat();
        update_list_withdraw();
        update_list_quick_withdraw();
    }

    /// <summary>Asks to bind while no account is bound (and only then can be tapped).</summary>
    public void update_btn_bind_wechat()
    {
        if (btn_bind_wechat == null) return;
        bool bound = CVBusiness.Instance.isWXBind();
        btn_bind_wechat.GameObject.SetActive(true);
        if (btn_bind_wechat.label != null) btn_bind_wechat.label.Text = CVBusiness.Instance.getBindDesc(bound);
        // Disabled once bound, so a bound player cannot start the binding again from here.
        btn_bind_wechat.IsEnabled = !bound;
    }

    public void update_list_withdraw()
    {
        list_withdraw?.SetActive(true);
        // Without a proxy the list is refreshed with no rows instead of keeping old ones.
        list_withdraw?.refreshUI(panelProxy?.getWithdrawListData() ?? []);
    }

    public void update_list_quick_withdraw()
    {
        list_quick_withdraw?.SetActive(true);
        list_quick_withdraw?.refreshUI(panelProxy?.getQuickWithdrawListData() ?? []);
    }

    /// <summary>
    /// Fills both lists a second time, after the base has handled the end of the enter animation.
    /// </summary>
    public override void onAfterEnterAnim()
    {
        base.onAfterEnterAnim();
        update_list_quick_withdraw();
        update_list_withdraw();
    }
}

/*
 * Shows the part of the withdraw popup that belongs to the active tab and fills its list from the
 * proxy. The tab is recognised by comparing the proxy's active button id with btnFubiId.
 */
using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>The amounts of the active tab; the inactive tab's part is hidden and not refilled.</summary>
public sealed class WithdrawContainer(GameObject instance) : BaseWithdrawContainer(instance)
{
    public const float ARROW_X_WELFARE = -300f;
    public const float ARROW_X_SOON = 18f;

    /// <summary>The welfare tab button's identity.</summary>
    public int btnFubiId { get; private set; }

    /// <summary>
    /// Has to run before refreshUI: until then btnFubiId is 0 and does not identify the welfare
    /// button.
    /// </summary>
    public void setBtnFuBiInstanceId(int id) => btnFubiId = id;

    public override void refreshUI()
    {
        NewWithdrawPopupPanelProxy? proxy = panelProxy;
        if (proxy == null) return;
        // An active id other than the welfare button's counts as the withdraw-soon tab.
        bool welfare = proxy.isActiveBtnId(btnFubiId);
        label_cash?.GameObject.SetActive(true);
        sprite_icon_arrow?.GameObject.SetActive(true);
        setArrowX(welfare ? ARROW_X_WELFARE : ARROW_X_SOON);
        c2_fubi?.SetActive(welfare);
        if (welfare)
        {
            // Hidden when no welfare amount has withdrawals left, as none could pass the
            // mediator's check.
            btn_withdraw_fubi?.GameObject.SetActive(proxy.getActiveFubiConfigVO() != null);
            list_withdraw_for_newbie?.SetActive(true);
            list_withdraw_for_newbie?.refreshUI(proxy.getFuBiWithdrawListData());
        }
        c2_withdraw_soon?.SetActive(!welfare);
        if (!welfare)
        {
            list_withdraw_soon?.SetActive(true);
            list_withdraw_soon?.refreshUI(proxy.getSoonWithdrawListData());
            btn_withdraw?.GameObject.SetActive(true);
        }
    }
}

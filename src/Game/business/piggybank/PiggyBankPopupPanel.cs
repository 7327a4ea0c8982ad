/*
 * Fills the piggy-bank popup from CVBusiness: refreshUI reads the day's status once, then picks
 * the title and button texts from it and formats the balance. Missing widgets are skipped.
 */
using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>The piggy bank: what it holds and whether it may be taken today (a missing SDK config reads as taken).</summary>
public sealed class PiggyBankPopupPanel(GameObject instance, GameObject? parent) : BasePiggyBankPopupPanel(instance, parent)
{
    public const string TIP = "[F5F4F1]每观看一个视频，都会获得额外[ff0000]红包奖励[-]！满多少，提多少！[-]";

    /// <summary>
    /// Status as of the last refreshUI; the mediator asks CVBusiness again on a tap instead of
    /// reading this.
    /// </summary>
    public bool hasWithdrawn { get; private set; }

    public override void refreshUI()
    {
        CVBusiness business = CVBusiness.Instance;
        hasWithdrawn = business.hasPiggyBankWithdrawnToday();
        btn_close?.GameObject.SetActive(true);
        if (label_accumulator_title != null) label_accumulator_title.Text = hasWithdrawn ? "今日累计" : "今日可领";
        // A balance of 12345 units is 1.2345 yuan and shows as "1.23".
        if (label_red_coin != null) label_red_coin.Text = PiggyBankFormat.yuan(business.getPiggyBankBalance());
        sprite2d_rp?.GameObject.SetActive(true);
        if (label_tip != null) label_tip.Text = TIP;
        if (btn_tomorrow_available?.label != null) btn_tomorrow_available.label.Text = hasWithdrawn ? "明日可领" : "立即领取";
        sprite_e_Circlelight?.GameObject.SetActive(true);
    }
}

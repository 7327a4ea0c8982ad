/*
 * Fills the hint's two texts with numbers from CVBusiSdk and shows its buttons. The numbers are
 * read when refreshUI runs, so a later score change waits for another refresh.
 */
using System.Globalization;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>Shown instead of the draw while points are missing.</summary>
public sealed class LuckyDrawHintPopupPanel(GameObject instance, GameObject? parent) : BaseLuckyDrawHintPopupPanel(instance, parent)
{
    public const string TIP = "[292929]再得[FF2323]{0}[292929]分，领[FF2323]微信现金";
    public const string REMAIN = "[292929]今日还有[FF2323]{0}[292929]次机会，红包[FF2323]直接提现";

    public override void refreshUI()
    {
        CVBusiSdk sdk = CVBusiSdk.Instance;
        btn_know?.GameObject.SetActive(true);
        btn_close?.GameObject.SetActive(true);
        if (label_tip != null)
        {
            label_tip.GameObject.SetActive(true);
            // Missing points are the next draw's score minus the current one: 500 needed and 380
            // held put 120 into TIP.
            label_tip.Text = string.Format(CultureInfo.InvariantCulture, TIP, sdk.GetNextDrawGScore() - sdk.GetScore());
        }
        if (label_remain_times != null) label_remain_times.Text = string.Format(CultureInfo.InvariantCulture, REMAIN, sdk.getWithdrawRemain());
    }
}

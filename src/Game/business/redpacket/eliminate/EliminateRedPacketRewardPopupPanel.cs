using System.Globalization;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>The merge red-packet popup: a closed packet to open with a video, or a paid one to take.</summary>
public sealed class EliminateRedPacketRewardPopupPanel(GameObject instance, GameObject? parent) : BaseEliminateRedPacketRewardPopupPanel(instance, parent)
{
    public const string REMAIN_TIMES_FORMAT = "今日还有{0}次机会";

    public EliminateRedPacketRewardPopupPanelProxy? panelProxy => basePanelProxy as EliminateRedPacketRewardPopupPanelProxy;

    /// <summary>Set once a button has been used: the popup is on its way out and takes no second tap.</summary>
    public bool IsDone { get; set; }

    public override void refreshUI()
    {
        RedPacketGotVO? result = panelProxy?.RedPacketGotVO;
        c2_open?.SetActive(result == null);
        c2_get?.SetActive(result != null);
        if (result == null) return;
        if (label_remain_times != null)
            label_remain_times.Text = string.Format(CultureInfo.InvariantCulture, REMAIN_TIMES_FORMAT, CVBusiSdk.Instance.getWithdrawRemain());
        if (label_cash != null) label_cash.Text = result.amount;
    }
}

/*
 * Fills the draw result popup from the LuckyResultConfigVO in its opening arguments, choosing cash
 * or withdrawal-chance wording by the reward type.
 */
using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>A cash prize or a withdrawal chance with its take button.</summary>
public sealed class LuckyDrawResultPopupPanel(GameObject instance, GameObject? parent) : BaseLuckyDrawResultPopupPanel(instance, parent)
{
    /// <summary>
    /// Null when the panel has no arguments or they are of another type.
    /// </summary>
    public LuckyResultConfigVO? LuckyResultConfigVo => (arguments as LuckyDrawResultPopupPanelArguments)?.configVO;

    public override void refreshUI()
    {
        c2_main?.SetActive(true);
        c2_open_red_packet?.SetActive(true);
        btn_get?.GameObject.SetActive(true);
        btn_close?.GameObject.SetActive(false);
        LuckyResultConfigVO? vo = LuckyResultConfigVo;
        // Type 1 is cash; another type, or a missing result, takes the withdrawal-chance texts.
        bool cash = vo?.rewardType == 1;
        if (label_score != null) label_score.Text = cash ? "恭喜获得现金奖励，再接再厉！" : "获得提现机会，可立即申请打款";
        if (label_reward_tip != null) label_reward_tip.Text = cash ? "现金红包" : "提现机会";
        if (btn_get?.label != null) btn_get.label.Text = cash ? "开心收下" : "立即提现";
        if (label_cash != null) label_cash.Text = vo?.rewardValue ?? "";
    }
}

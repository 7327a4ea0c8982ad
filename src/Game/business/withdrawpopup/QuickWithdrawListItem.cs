/*
 * Draws one quick amount through the shared showAmount, then picks its tag from the amount's type.
 */
using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>A quick amount: selected whenever it is the chosen one, drawn or not, with its newbie or welfare tag.</summary>
public sealed class QuickWithdrawListItem(GameObject instance) : BaseQuickWithdrawListItem(instance)
{
    public const string MONEY_BENEFIT_TAG = "2元福利";
    public const string NEWBIE_BENEFIT_TAG = "新人专享";

    public QuickWithdrawListItemVO? itemVO;

    protected override WithdrawConfigVO? config => itemVO?.configVO;

    public override void refreshUI(BaseListItemVO data)
    {
        // Data of another type leaves itemVO null: showAmount then changes nothing, and the tag is
        // hidden.
        itemVO = data as QuickWithdrawListItemVO;
        WithdrawConfigVO? vo = config;
        // Unlike a normal row, this does not look at draw, so a drawn amount can appear selected
        // and grey at once.
        showAmount(vo != null && popupProxy?.isItemSelected(vo.id) == true);
        string? tag = vo?.type switch
        {
            WithdrawConfigEnum.QUICK_MONEY_BENEFIT => MONEY_BENEFIT_TAG,
            WithdrawConfigEnum.QUICK_NEWBIE_BENEFIT => NEWBIE_BENEFIT_TAG,
            _ => null,
        };
        if (label_newbie_benefit == null) return;
        // Set both ways, so a refilled row does not keep an earlier tag.
        label_newbie_benefit.GameObject.SetActive(tag != null);
        if (tag != null) label_newbie_benefit.Text = tag;
    }
}

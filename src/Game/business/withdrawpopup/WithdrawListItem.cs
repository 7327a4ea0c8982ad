using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>A normal amount: selected only while it can still be chosen; it has no tag.</summary>
public sealed class WithdrawListItem(GameObject instance) : BaseWithdrawListItem(instance)
{
    public WithdrawListItemVO? itemVO;

    protected override WithdrawConfigVO? config => itemVO?.configVO;

    public override void onAfterBindView() => label_newbie_benefit?.GameObject.SetActive(false);

    public override void refreshUI(BaseListItemVO data)
    {
        itemVO = data as WithdrawListItemVO;
        WithdrawConfigVO? vo = config;
        showAmount(vo != null && !vo.draw && popupProxy?.isItemSelected(vo.id) == true);
    }
}

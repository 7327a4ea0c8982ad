/*
 * Carries one quick amount from the proxy's list to its row.
 */
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

public sealed class QuickWithdrawListItemVO(WithdrawConfigVO configVO) : BaseListItemVO
{
    public WithdrawConfigVO configVO = configVO;
}

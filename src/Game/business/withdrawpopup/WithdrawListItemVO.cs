/*
 * Carries one normal amount from the proxy's list to its row.
 */
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

public sealed class WithdrawListItemVO(WithdrawConfigVO configVO) : BaseListItemVO
{
    public WithdrawConfigVO configVO = configVO;
}

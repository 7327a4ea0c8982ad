using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>A row of the withdraw-soon tab: one amount of type 2.</summary>
public sealed class SoonWithdrawListItemVO(SingleNewWithdrawConfigVO configVO) : BaseListItemVO
{
    public SingleNewWithdrawConfigVO configVO { get; } = configVO;
}

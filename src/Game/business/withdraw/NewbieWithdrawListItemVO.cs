using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>A row of the welfare tab: one amount of type 1.</summary>
public sealed class NewbieWithdrawListItemVO(SingleNewWithdrawConfigVO configVO) : BaseListItemVO
{
    public SingleNewWithdrawConfigVO configVO { get; } = configVO;
}

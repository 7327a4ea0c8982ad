using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>A row of the record popup: one past withdrawal.</summary>
public sealed class RecordListItemVO(SingleWithdrawRecordVO recordVO) : BaseListItemVO
{
    public SingleWithdrawRecordVO recordVO { get; } = recordVO;
}

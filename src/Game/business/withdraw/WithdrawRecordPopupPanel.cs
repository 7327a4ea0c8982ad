/*
 * Requests the past withdrawals once its widgets are bound, and draws whatever recordVOList holds
 * at each refresh.
 */
using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>The past withdrawals, asked from the SDK at every opening and shown when they come.</summary>
public sealed class WithdrawRecordPopupPanel(GameObject instance, GameObject? parent) : BaseWithdrawRecordPopupPanel(instance, parent)
{
    public List<SingleWithdrawRecordVO> recordVOList { get; private set; } = [];

    /// <summary>
    /// Only replaces the list; the rows change at the next refreshUI.
    /// </summary>
    public void updateRecordVOList(List<SingleWithdrawRecordVO> records) => recordVOList = records;

    public override void onAfterBindView() => CVBusiness.Instance.GetWithdrawRecord(0);

    /// <summary>
    /// Before the records arrive the list is empty, so the popup shows its title and return button
    /// without rows.
    /// </summary>
    public override void refreshUI()
    {
        c2_main?.SetActive(true);
        label_title?.GameObject.SetActive(true);
        btn_return?.GameObject.SetActive(true);
        if (list_record == null) return;
        list_record.SetActive(true);
        list_record.refreshUI(recordVOList.ConvertAll(r => new RecordListItemVO(r)));
    }
}

/*
 * Fills one row of the record popup from a past withdrawal, keeping the split date in dateDesc and
 * timeDesc as well as on the labels.
 */
using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>One past withdrawal: its date split into day and time, and the stamp of its state.</summary>
public sealed class RecordListItem(GameObject instance) : BaseRecordListItem(instance)
{
    /// <summary>
    /// These three are compared with the record's status, and a status outside them hides all three
    /// stamps.
    /// </summary>
    public const int SUCCESS = 1;
    public const int FAILURE = 2;
    public const int REVIEWING = 6;

    public SingleWithdrawRecordVO? itemVO { get; private set; }

    public string dateDesc { get; private set; } = "";

    public string timeDesc { get; private set; } = "";

    public override void refreshUI(BaseListItemVO data)
    {
        if (data is not RecordListItemVO row) return;
        SingleWithdrawRecordVO r = itemVO = row.recordVO;
        // Splits at the first space only: "D T Z" gives "D" and "T Z", while a text without a
        // space goes whole into the day and leaves the time empty.
        string[] parts = r.date.Split(' ', 2);
        dateDesc = parts[0];
        timeDesc = parts.Length > 1 ? parts[1] : "";
        if (label_money != null) label_money.Text = r.amount + "元";
        if (label_desc != null) label_desc.Text = r.info;
        if (label_date != null) label_date.Text = dateDesc;
        if (label_time != null) label_time.Text = timeDesc;
        c2_state?.SetActive(true);
        sprite_reviewing?.GameObject.SetActive(r.status == REVIEWING);
        sprite_withdraw_failure?.GameObject.SetActive(r.status == FAILURE);
        sprite_withdraw_success?.GameObject.SetActive(r.status == SUCCESS);
    }
}

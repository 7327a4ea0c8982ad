/*
 * Binds the record popup: the single widgets first, then the list found at c2_main/list_record,
 * whose rows are of class RecordListItem. The derived panel can read the list but not replace it.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The record popup's widgets: its title, the way back and the list of records.</summary>
public abstract class BaseWithdrawRecordPopupPanel : BasePopupPanel
{
    public GameObject? c2_main;
    public UILabel? label_title;
    public UICorvaneButton? btn_return;

    protected BaseWithdrawRecordPopupPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    /// <summary>
    /// Null until bindView has run.
    /// </summary>
    public BaseList? list_record { get; private set; }

    public override void bindView()
    {
        bindWidgets("WithdrawRecordPopupPanelNotificationEnum", "WithdrawRecordPopupPanel");
        list_record = bindList("c2_main/list_record", GlobalAssetName.g_UIWithdraw_WithdrawRecordPopupPanel_RecordListItem, nameof(RecordListItem));
    }
}

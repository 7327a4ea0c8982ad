/*
 * Declares a record row's widgets and binds them in one bindWidgets call under the row name
 * RecordListItem. The notification class name is the one BaseWithdrawRecordPopupPanel passes too,
 * so the row and its popup must keep it the same.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>A record row's widgets: amount, description, date and time, and the three state stamps.</summary>
public abstract class BaseRecordListItem : BaseListItem
{
    public UILabel? label_money;
    public UILabel? label_desc;
    public UILabel? label_date;
    public UILabel? label_time;
    public UISprite? sprite_bg_item;
    public GameObject? c2_state;
    public UISprite? sprite_reviewing;
    public UISprite? sprite_withdraw_failure;
    public UISprite? sprite_withdraw_success;

    protected BaseRecordListItem(GameObject instance)
        : base(instance)
    {
    }

    public override void bindView() => bindWidgets("WithdrawRecordPopupPanelNotificationEnum", "RecordListItem");
}

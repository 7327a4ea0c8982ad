using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>A day's widgets: its card, the three task objects, the day's title, progress and lock cover.</summary>
public abstract class BaseDayTaskListItem : BaseListItem
{
    public UICorvaneButton? btn_item;
    public GameObject? c2_items;
    public GameObject? c2_item1;
    public GameObject? c2_item2;
    public GameObject? c2_item3;
    public UILabel? label_day;
    public UISprite? sprite_icon;
    public UILabel? label_jindu;
    public UISprite? sprite_jindu;
    public UISprite? sprite_mask;

    protected BaseDayTaskListItem(GameObject instance)
        : base(instance)
    {
    }

    /// <summary>The task objects in order.</summary>
    public GameObject?[] items => [c2_item1, c2_item2, c2_item3];

    public override void bindView() => bindWidgets("NewPeopleRewardPopupPanelNotificationEnum", "DayTaskListItem");
}

using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>A skin tile's widgets. Its button is found here and wired by the tile itself, which sends itself with the click.</summary>
public abstract class BaseCarListItem(GameObject instance) : BaseListItem(instance)
{
    public UICorvaneButton? btn_item;
    public GameObject? c2_unlock;
    public UISprite? sprite_selected;
    public UILabel? label_name;
    public GameObject? c2_coin;
    public UISprite? sprite_icon_gold;
    public UILabel? label_cost;
    public GameObject? c2_lock_tip;
    public UILabel? label_lock;
    public GameObject? c2_unknown;
    public UISprite? sprite_question_mark;
    public UISprite? sprite_bg_name;
    public UI2DSprite? sprite2d_car;
    public UISprite? sprite_bg_car;

    public override void bindView()
    {
        btn_item = findWidget<UICorvaneButton>("btn_item");
        bindWidgets("SwitchPopupPanelNotificationEnum", "CarListItem");
    }
}

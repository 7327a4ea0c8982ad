using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>A reward row's widgets: one icon group per kind, the glow, the background and the count.</summary>
public abstract class BaseRewardListItem(GameObject instance) : BaseListItem(instance)
{
    public GameObject? c2_double_car;
    public UI2DSprite? sprite2d_icon_double_car;
    public GameObject? c2_building;
    public UI2DSprite? sprite2d_icon_building;
    public GameObject? c2_coin;
    public UI2DSprite? sprite2d_icon_coin;
    public GameObject? c2_bomb_car;
    public UI2DSprite? sprite2d_icon_bomb_car;
    public UISprite? sprite_bg_glow;
    public UISprite? sprite_bg;
    public UILabel? label_count;

    public override void bindView() => bindWidgets("RewardPopupPanelNotificationEnum", "RewardListItem");
}

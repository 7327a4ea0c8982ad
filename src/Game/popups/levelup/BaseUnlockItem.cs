using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>A bar marker's widgets: the level badge, and the car or the scene icon.</summary>
public abstract class BaseUnlockItem : BaseUIEffect
{
    public GameObject? c2_level;
    public UISprite? sprite_icon_lv;
    public UILabel? label_level;
    public GameObject? c2_car;
    public GameObject? c2_car_icon;
    public UI2DSprite? sprite2d_icon_car;
    public GameObject? c2_car_bg;
    public UISprite? sprite_bg_reward_car;
    public GameObject? c2_scene;
    public GameObject? c2_scene_icon;
    public UI2DSprite? sprite2d_icon_building_01;
    public GameObject? c2_scene_bg;
    public UISprite? sprite_bg_reward_building;

    /// <summary>Binds at once: a marker is made over an object already in the popup.</summary>
    protected BaseUnlockItem(GameObject instance)
        : base(instance, null)
    {
        bindView();
    }

    public override void bindView() => bindWidgets("LevelUpPopupPanelNotificationEnum", "UnlockItem");
}

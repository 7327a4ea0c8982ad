/*
 * Declares the widgets of one scene tile and binds them by one bindWidgets call, for
 * BuildingListItem to switch on.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>A scene tile's widgets (the scene list stays hidden).</summary>
public abstract class BaseBuildingListItem(GameObject instance) : BaseListItem(instance)
{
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
    public UI2DSprite? sprite2d_building;
    public UISprite? sprite_bg_building;

    /// <summary>
    /// The second string equals the class name that BaseSwitchPopupPanel passes to bindList, where
    /// nameof supplies it.
    /// </summary>
    public override void bindView() => bindWidgets("SwitchPopupPanelNotificationEnum", "BuildingListItem");
}

/*
 * Binds the level-up popup's widgets and wraps the level bar in its own container.
 * LevelUpPopupPanel fills and arranges these fields, and forwards its refresh and enter-animation
 * steps to the bar.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The level-up popup's widgets under "c2_main", its two button clicks and the level bar.</summary>
public abstract class BaseLevelUpPopupPanel(GameObject instance, GameObject? parent) : BasePopupPanel(instance, parent)
{
    public GameObject? c2_main;
    public GameObject? c2_title;
    public UILabel? label_levelup;
    public GameObject? c2_new_car;
    public UILabel? label_newcar;
    public UILabel? label_car_name;
    public UISprite? sprite_icon_car_big;
    public GameObject? c2_car_mesh;
    public UICorvaneButton? btn_new_car;
    public UICorvaneButton? btn_next;
    public UITexture? tex_public;
    public UITexture? tex_logo;
    public UnlockItemContainer? UnlockItemContainer;

    public LevelUpPopupPanelProxy? panelProxy => basePanelProxy as LevelUpPopupPanelProxy;

    public override void bindView()
    {
        c2_main = findObject(BODY);
        bindWidgets("LevelUpPopupPanelNotificationEnum", "LevelUpPopupPanel", BODY);
        // The bar is optional: without this object in the template the field stays null, and
        // LevelUpPopupPanel skips its bar steps.
        if (findObject(BODY + "/UnlockItemContainer") is { } bar) UnlockItemContainer = bindContainer(new UnlockItemContainer(bar));
    }

    public override void destroy()
    {
        // The base teardown runs while the bar is still referenced; only then is the field
        // cleared, so that later null checks skip the destroyed bar.
        base.destroy();
        UnlockItemContainer = null;
    }
}

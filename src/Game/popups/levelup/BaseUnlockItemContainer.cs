using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The level bar's widgets: the fill, the moving icon and the places of the two markers.</summary>
public abstract class BaseUnlockItemContainer(GameObject instance) : BaseContainer(instance)
{
    public UISprite? sprite_progress_bar;
    public GameObject? c2_unlock_item_1;
    public GameObject? c2_unlock_item_2;
    public GameObject? c2_icon_car;
    public UISprite? sprite_icon_car;

    public override void bindView() => bindWidgets("LevelUpPopupPanelNotificationEnum", "UnlockItemContainer");
}

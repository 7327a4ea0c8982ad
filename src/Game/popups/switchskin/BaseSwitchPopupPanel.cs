/*
 * Binds the skin popup's body, its plain widgets and its two lists. Each list gets its path, the
 * asset name of its tile template and the class name of its tile.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The skin popup's body, close button, title and its two lists (only the car list is ever filled).</summary>
public abstract class BaseSwitchPopupPanel(GameObject instance, GameObject? parent) : BasePopupPanel(instance, parent)
{
    public GameObject? c2_main;
    public UICorvaneButton? btn_close;
    public UILabel? label_title;
    public BaseList? list_building;
    public BaseList? list_car;

    /// <summary>
    /// Null unless the base proxy is a SwitchPopupPanelProxy; tiles make the same cast through
    /// their host list.
    /// </summary>
    public SwitchPopupPanelProxy? panelProxy => basePanelProxy as SwitchPopupPanelProxy;

    public override void bindView()
    {
        c2_main = findObject(BODY);
        bindWidgets("SwitchPopupPanelNotificationEnum", "SwitchPopupPanel", BODY);
        list_building = bindList(BODY + "/list_building", GlobalAssetName.g_UI_SwitchPopupPanel_BuildingListItem, nameof(BuildingListItem));
        list_car = bindList(BODY + "/list_car", GlobalAssetName.g_UI_SwitchPopupPanel_CarListItem, nameof(CarListItem));
    }
}

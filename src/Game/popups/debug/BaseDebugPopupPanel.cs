/*
 * Binds the debug popup's widgets and sets up the list that DebugPopupPanel later fills with a
 * single row.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The debug-log popup's widgets under "c2_main", its button clicks and its one-row list.</summary>
public abstract class BaseDebugPopupPanel(GameObject instance, GameObject? parent) : BasePopupPanel(instance, parent)
{
    public GameObject? c2_main;
    public UICorvaneButton? btn_close;
    public UICorvaneButton? btn_scroll;
    public UILabel? label_title;
    public BaseList? list_info;

    /// <summary>
    /// Null when the base proxy is absent or of another type, so callers must check it.
    /// </summary>
    public DebugPopupPanelProxy? panelProxy => basePanelProxy as DebugPopupPanelProxy;

    public override void bindView()
    {
        c2_main = findObject(BODY);
        bindWidgets("DebugPopupPanelNotificationEnum", "DebugPopupPanel", BODY);
        // Bound apart from the other widgets, since a list also needs its row template and the row
        // class name.
        list_info = bindList(BODY + "/list_info", GlobalAssetName.g_UI_DebugPopupPanel_DebugListItem, nameof(DebugListItem));
    }
}

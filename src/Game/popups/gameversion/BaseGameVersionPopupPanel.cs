/*
 * Binds the game-mode popup's title and two toggle buttons, which GameVersionPopupPanel then draws
 * as on or off.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The game-mode popup's title and its two toggles under "c2_main".</summary>
public abstract class BaseGameVersionPopupPanel(GameObject instance, GameObject? parent) : BasePopupPanel(instance, parent)
{
    public GameObject? c2_main;
    public UILabel? label_title;
    /// <summary>
    /// On while IsNormalGameVersion is true or no save record exists; btn_cangwan shows the
    /// opposite.
    /// </summary>
    public UICorvaneButton? btn_putong;
    public UICorvaneButton? btn_cangwan;

    public GameVersionPopupPanelProxy? panelProxy => basePanelProxy as GameVersionPopupPanelProxy;

    public override void bindView()
    {
        c2_main = findObject(BODY);
        bindWidgets("GameVersionPopupPanelNotificationEnum", "GameVersionPopupPanel", BODY);
    }
}

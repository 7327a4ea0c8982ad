/*
 * Holds the newbie popup's widgets, which bindView fills and NewbieRedPacketPopupPanel.refreshUI
 * then shows, skipping a field that is null.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The newbie popup's widgets: the packet to open and the pointing hand.</summary>
public abstract class BaseNewbieRedPacketPopupPanel : BasePopupPanel
{
    public GameObject? c2_main;
    public UICorvaneButton? btn_open;
    public UILabel? label_desc;
    public UISprite? sprite_click_finger;

    protected BaseNewbieRedPacketPopupPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    /// <summary>
    /// The panel name given here matches the middle part of
    /// Click_NewbieRedPacketPopupPanel_btn_open.
    /// </summary>
    public override void bindView() => bindWidgets(nameof(NewbieRedPacketPopupPanelNotificationEnum), NewbieRedPacketPopupPanelArguments.PANEL_NAME);
}

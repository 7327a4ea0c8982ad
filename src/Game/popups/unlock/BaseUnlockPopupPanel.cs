/*
 * Finds the unlock popup's body and binds the widgets that the derived panel fills with an offer.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The unlock popup's widgets under "c2_main" and its two button clicks.</summary>
public abstract class BaseUnlockPopupPanel(GameObject instance, GameObject? parent) : BasePopupPanel(instance, parent)
{
    public GameObject? c2_main;
    public UICorvaneButton? btn_unlock;
    public UICorvaneButton? btn_close;
    public UILabel? label_name;
    public UILabel? label_count;
    public UI2DSprite? sprite2d_icon;

    public UnlockPopupPanelProxy? panelProxy => basePanelProxy as UnlockPopupPanelProxy;

    public override void bindView()
    {
        c2_main = findObject(BODY);
        // Both names recur in the click constants the mediator handles, so rename them together.
        bindWidgets("UnlockPopupPanelNotificationEnum", "UnlockPopupPanel", BODY);
    }
}

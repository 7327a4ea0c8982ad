/*
 * Declares the widgets of the popup showing a single car and binds them in one call, leaving the
 * drawing to the derived panel.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The close-up's widgets: the car's picture and name, and its collected mark.</summary>
public abstract class BaseGildcarGetMoneyTeXiePopupPanel : BasePopupPanel
{
    /// <summary>
    /// Each widget may be null, so the derived panel must check before use.
    /// </summary>
    public GameObject? c2_main;
    public UICorvaneButton? btn_close;
    public UITexture? tex_icon;
    public UILabel? label_name;
    public UISprite? sprite_get;

    protected BaseGildcarGetMoneyTeXiePopupPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    /// <summary>
    /// A cast view of the base proxy; null if that is not this popup's proxy type.
    /// </summary>
    public GildcarGetMoneyTeXiePopupPanelProxy? panelProxy => basePanelProxy as GildcarGetMoneyTeXiePopupPanelProxy;

    public override void bindView() => bindWidgets("GildcarGetMoneyTeXiePopupPanelNotificationEnum", "GildcarGetMoneyTeXiePopupPanel");
}

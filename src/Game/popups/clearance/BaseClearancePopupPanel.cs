/*
 * Binds the clearance popup's widgets and wraps the layer bar's object, looked up under the body,
 * in a child container that the derived panel drives.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The clearance popup's widgets under "c2_main", its continue click and its layer bar.</summary>
public abstract class BaseClearancePopupPanel(GameObject instance, GameObject? parent) : BasePopupPanel(instance, parent)
{
    public UILabel? label_clearance;
    public UICorvaneButton? btn_continue;
    public GameObject? c2_ad;
    public UITexture? tex_ad_black;
    public UITexture? tex_logo;

    public RewardContainer? rewardContainer;

    /// <summary>
    /// Null while no proxy is attached or when it is of another type.
    /// </summary>
    public ClearancePopupPanelProxy? panelProxy => basePanelProxy as ClearancePopupPanelProxy;

    public override void bindView()
    {
        bindWidgets("ClearancePopupPanelNotificationEnum", "ClearancePopupPanel", BODY);
        // The object is found by the container's class name, so renaming the class changes the
        // path and must be matched in the layout.
        GameObject? go = findObject(BODY + "/" + nameof(RewardContainer));
        if (go != null) rewardContainer = bindContainer(new RewardContainer(go));
    }
}

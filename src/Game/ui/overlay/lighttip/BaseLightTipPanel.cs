using Vellmark.Engine.Core;

namespace Vellmark.Game.UI;

/// <summary>The light-tip overlay's widgets: the tip template object that every tip is copied from.</summary>
public abstract class BaseLightTipPanel : BasePanel
{
    public GameObject? go_lightTip;

    protected BaseLightTipPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    public LightTipPanelProxy? panelProxy => basePanelProxy as LightTipPanelProxy;

    /// <summary>The overlay's own clicks go to the app-wide mediators, without type.</summary>
    protected override string? clickNotificationType => null;

    public override void bindView() => go_lightTip = findObject("go_lightTip");
}

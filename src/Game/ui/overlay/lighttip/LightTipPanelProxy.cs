namespace Vellmark.Game.UI;

/// <summary>The light-tip overlay keeps no data.</summary>
public sealed class LightTipPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const string NAME = "LightTipPanelProxy";
}

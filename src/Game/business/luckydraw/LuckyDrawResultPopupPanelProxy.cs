using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The result popup keeps no data; its prize comes with the opening request.</summary>
public sealed class LuckyDrawResultPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const string NAME = "LuckyDrawResultPopupPanelProxy";
}

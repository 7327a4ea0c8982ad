using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The draw keeps no data: scores, chances and prizes are the SDK's.</summary>
public sealed class LuckyDrawPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const string NAME = "LuckyDrawPopupPanelProxy";
}

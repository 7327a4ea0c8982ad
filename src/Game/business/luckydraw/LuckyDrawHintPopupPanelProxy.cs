using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The hint keeps no data: scores and chances are the SDK's.</summary>
public sealed class LuckyDrawHintPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const string NAME = "LuckyDrawHintPopupPanelProxy";
}

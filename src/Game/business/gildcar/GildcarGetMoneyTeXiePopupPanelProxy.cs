using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The close-up keeps no data; its car comes with the opening request.</summary>
public sealed class GildcarGetMoneyTeXiePopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const string NAME = "GildcarGetMoneyTeXiePopupPanelProxy";
}

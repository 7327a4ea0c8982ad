using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The payout result keeps no data; the payment comes with the opening request.</summary>
public sealed class GildcarGetMoneyDonePopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const string NAME = "GildcarGetMoneyDonePopupPanelProxy";
}

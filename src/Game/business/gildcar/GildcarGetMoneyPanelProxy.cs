using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The collection screen keeps no data: progress and payout belong to the SDK.</summary>
public sealed class GildcarGetMoneyPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const string NAME = "GildcarGetMoneyPanelProxy";
}

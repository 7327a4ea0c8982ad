using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The piggy bank keeps no data: balance and status are the SDK's.</summary>
public sealed class PiggyBankPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const string NAME = "PiggyBankPopupPanelProxy";
}

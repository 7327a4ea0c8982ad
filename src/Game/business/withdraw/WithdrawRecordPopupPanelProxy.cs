using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The record popup keeps its records on the view, as they come from the SDK.</summary>
public sealed class WithdrawRecordPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const string NAME = "WithdrawRecordPopupPanelProxy";
}

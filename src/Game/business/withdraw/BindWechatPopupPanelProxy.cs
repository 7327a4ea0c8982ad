using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The binding prompt keeps no data.</summary>
public sealed class BindWechatPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const string NAME = "BindWechatPopupPanelProxy";
}

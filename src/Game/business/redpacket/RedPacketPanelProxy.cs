using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The proxy of a red-packet popup: the request that opened it, handed over when its mediator registers.</summary>
public abstract class RedPacketPanelProxy<TArgs>(string proxyName) : BasePanelProxy(proxyName)
    where TArgs : BasePanelArguments
{
    public TArgs? request;
}

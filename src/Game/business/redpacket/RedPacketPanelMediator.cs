using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The mediator of a red-packet popup: gives the popup's proxy its request before the first refresh.</summary>
public abstract class RedPacketPanelMediator<TView, TProxy, TArgs>(string mediatorName, BasePanel view) : BasePanelMediator<TView, TProxy>(mediatorName, view)
    where TView : BasePanel
    where TProxy : RedPacketPanelProxy<TArgs>
    where TArgs : BasePanelArguments
{
    public override void OnRegister()
    {
        if (panel?.panelVO != null && Facade.RetrieveProxy(panel.panelVO.panelProxyId) is TProxy proxy) proxy.request = panel.arguments as TArgs;
        base.OnRegister();
    }
}

using Vellmark.Engine.Mvc;

namespace Vellmark.Game.UI;

/// <summary>The base of every panel's proxy: the panel's data, with the description of the panel it serves.</summary>
public class BasePanelProxy : Proxy
{
    public BasePanelProxy(string proxyName, object? data = null)
        : base(proxyName, data)
    {
    }

    /// <summary>The description of the panel this proxy serves; its mediator sets it on registration.</summary>
    public BasePanelVO? panelVO;
}

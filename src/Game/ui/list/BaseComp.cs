namespace Vellmark.Game.UI;

/// <summary>The root of the lists: the owning panel's proxy, through which the rows address their clicks.</summary>
public abstract class BaseComp
{
    public string mediatorId = "";

    /// <summary>The proxy of the panel that owns the list.</summary>
    public BasePanelProxy? panelProxy;

    public void setMediatorId(string id) => mediatorId = id;

    public void setPanelProxy(BasePanelProxy? proxy) => panelProxy = proxy;

    public virtual void onBeforeDestroy()
    {
    }

    public virtual void destroy()
    {
    }
}

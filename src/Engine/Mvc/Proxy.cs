/*
 * Keeps one replaceable data object under a fixed, non-null name; the registration hooks do
 * nothing unless a subclass overrides them.
 */
namespace Vellmark.Engine.Mvc;

public class Proxy : Notifier, IProxy
{
    public Proxy(string proxyName, object? data = null)
    {
        ArgumentNullException.ThrowIfNull(proxyName);
        ProxyName = proxyName;
        Data = data;
    }

    public string ProxyName { get; }

    public object? Data { get; set; }

    public virtual void OnRegister()
    {
    }

    public virtual void OnRemove()
    {
    }
}

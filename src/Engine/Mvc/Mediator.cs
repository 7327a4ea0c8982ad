/*
 * Base mediator that subscribes to nothing and whose handler and hooks do nothing, so a subclass
 * overrides only what it needs.
 */
namespace Vellmark.Engine.Mvc;

public class Mediator : Notifier, IMediator
{
    public Mediator(string mediatorName, object? viewComponent = null)
    {
        ArgumentNullException.ThrowIfNull(mediatorName);
        MediatorName = mediatorName;
        ViewComponent = viewComponent;
    }

    public string MediatorName { get; }

    /// <summary>
    /// Settable here, unlike in the interface, so the view can be attached or swapped after
    /// construction.
    /// </summary>
    public object? ViewComponent { get; set; }

    public virtual IReadOnlyList<string> ListNotificationInterests() => [];

    public virtual void HandleNotification(INotification notification)
    {
    }

    public virtual void OnRegister()
    {
    }

    public virtual void OnRemove()
    {
    }
}

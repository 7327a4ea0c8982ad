namespace Vellmark.Engine.Mvc;

/// <summary>Connects a view to the rest of the app: receives the notifications it lists an interest in.</summary>
public interface IMediator
{
    string MediatorName { get; }

    object? ViewComponent { get; }

    /// <summary>Read once, when the mediator is registered.</summary>
    IReadOnlyList<string> ListNotificationInterests();

    void HandleNotification(INotification notification);

    void OnRegister();

    void OnRemove();
}

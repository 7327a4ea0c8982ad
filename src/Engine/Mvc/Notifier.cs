namespace Vellmark.Engine.Mvc;

/// <summary>Base of mediators, proxies and commands: knows the facade it was registered with and sends through it.</summary>
public abstract class Notifier
{
    private Facade? _facade;

    /// <summary>The facade this object belongs to; set when it is registered (or, for a command, created for a send).</summary>
    public Facade Facade => _facade ?? throw new InvalidOperationException($"{GetType().Name} is not registered with a facade.");

    public void SendNotification(string name, object? body = null, string? type = null) => Facade.SendNotification(name, body, type);

    internal void Attach(Facade facade) => _facade = facade;
}

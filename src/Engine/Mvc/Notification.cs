/*
 * Holds one send's name, body and type, fixed at construction and shared by its receivers.
 */
namespace Vellmark.Engine.Mvc;

public sealed class Notification : INotification
{
    public Notification(string name, object? body = null, string? type = null)
    {
        // The facade looks up receivers by this name, and a null dictionary key throws.
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Body = body;
        Type = type;
    }

    public string Name { get; }

    public object? Body { get; }

    public string? Type { get; }

    public override string ToString() => $"Notification {Name} (type {Type ?? "none"}, body {Body ?? "none"})";
}

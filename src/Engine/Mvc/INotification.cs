namespace Vellmark.Engine.Mvc;

/// <summary>A message sent through a facade: a name receivers subscribe to, an optional body and an optional type.</summary>
public interface INotification
{
    string Name { get; }

    object? Body { get; }

    string? Type { get; }
}

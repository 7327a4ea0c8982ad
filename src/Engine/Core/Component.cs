/*
 * Ties a component to the game object that owns it, through which its transform, name and sibling
 * components are reached.
 */
namespace Vellmark.Engine.Core;

/// <summary>A part of a game object. Components are created through <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    /// <summary>
    /// Throws until Attach has run, so a component's constructor can use neither this nor the
    /// members that go through it.
    /// </summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public override string ToString() => $"{(_gameObject?.Name ?? "?")} ({GetType().Name})";
}

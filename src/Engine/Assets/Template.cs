using Vellmark.Engine.Core;

namespace Vellmark.Engine.Assets;

/// <summary>
/// An object template: a stored object tree (in a scene that runs no life cycle) that
/// <see cref="Scene.Instantiate"/> copies into a live scene.
/// </summary>
public sealed class Template : Asset
{
    public required GameObject Root { get; init; }
}

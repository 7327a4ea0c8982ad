using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Game.UI;

/// <summary>Look-ups and moves on scene objects.</summary>
public static class SceneletExtension
{
    /// <summary>The object at a child name or "a/b" path directly below <paramref name="go"/> (no deep search), or null.</summary>
    public static GameObject? FindScenelet(this GameObject go, string name) => go.Transform.FindScenelet(name);

    public static Component? FindComponentInChildren(this GameObject go, string childName, Type t) =>
        go.Transform.FindComponentInChildren(childName, t);

    public static Component? FindComponentInChildren(this GameObject go, string childName, string typeName) =>
        go.Transform.FindComponentInChildren(childName, typeName);

    /// <summary>World position := (x, y, 0).</summary>
    public static GameObject Move(this GameObject go, Vector2 p) => go.Move(p.X, p.Y);

    public static GameObject Move(this GameObject go, float x, float y)
    {
        go.Transform.Position = new Vector3(x, y, 0);
        return go;
    }

    /// <summary>Local position := (x, y, 0).</summary>
    public static GameObject LocalMove(this GameObject go, Vector2 p) => go.LocalMove(p.X, p.Y);

    public static GameObject LocalMove(this GameObject go, float x, float y)
    {
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return go;
    }
}

using Vellmark.Engine.Core;

namespace Vellmark.Game.UI;

/// <summary>Look-ups below a transform and its plain copy.</summary>
public static class TransformExtension
{
    /// <summary>The object at a child name or "a/b" path directly below (no deep search), or null.</summary>
    public static GameObject? FindScenelet(this Transform trans, string name) => trans.Find(name)?.GameObject;

    public static Component? FindComponentInChildren(this Transform trans, string childName, Type t) =>
        trans.FindScenelet(childName)?.GetComponent(t);

    public static Component? FindComponentInChildren(this Transform trans, string childName, string typeName) =>
        trans.FindScenelet(childName)?.GetComponent(typeName);

    /// <summary>The path right below <paramref name="t"/>, else the same search in each child in order, depth first.</summary>
    public static Transform? FindRecursively(this Transform t, string path)
    {
        Transform? hit = t.Find(path);
        if (hit != null) return hit;
        foreach (Transform child in t.Children)
        {
            hit = child.FindRecursively(path);
            if (hit != null) return hit;
        }
        return null;
    }

    public static TransformCopy Clone(this Transform t) => new(t.LocalPosition, t.LocalRotation, t.LocalScale)
    {
        position = t.Position,
        rotation = t.Rotation,
    };
}

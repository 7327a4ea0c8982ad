using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Game.UI;

/// <summary>
/// Showing, hiding, parenting and per-axis pose setters on a component's object and transform (a
/// transform is a component too, so each also works on one). Setters of one axis keep the others.
/// </summary>
public static class ComponentExtensions
{
    /// <summary>Shows or hides the component's object; nothing for a missing or destroyed one.</summary>
    public static void SetActive(this Component? c, bool value)
    {
        if (!EngineObject.Exists(c) || !EngineObject.Exists(c!.GameObject)) return;
        c.GameObject.SetActive(value);
    }

    public static void SafeActive(this Component c) => c.GameObject.SetActive(true);

    public static void SafeDeactive(this Component c) => c.GameObject.SetActive(false);

    /// <summary>Makes the parent's transform the new parent; no parent detaches.</summary>
    public static void SetParent(this Component c, Component? parent) => c.Transform.SetParent(parent?.Transform);

    public static void SetParent(this Component c, GameObject? parent) => c.Transform.SetParent(parent?.Transform);

    public static void SetLocalScale(this Component c, float x, float y) => c.Transform.LocalScale = new Vector3(x, y, c.Transform.LocalScale.Z);

    public static void SetLocalScale(this Component c, Vector2 v) => c.SetLocalScale(v.X, v.Y);

    public static void SetLocalScale(this Component c, float x, float y, float z) => c.Transform.LocalScale = new Vector3(x, y, z);

    public static void SetLocalScale(this Component c, Vector3 v) => c.Transform.LocalScale = v;

    public static void SetLocalPosition(this Component c, float x, float y) => c.Transform.LocalPosition = new Vector3(x, y, c.Transform.LocalPosition.Z);

    public static void SetLocalPosition(this Component c, Vector2 v) => c.SetLocalPosition(v.X, v.Y);

    public static void SetLocalPosition(this Component c, float x, float y, float z) => c.Transform.LocalPosition = new Vector3(x, y, z);

    public static void SetLocalPosition(this Component c, Vector3 v) => c.Transform.LocalPosition = v;

    public static void SetLocalPositionX(this Component c, float x) => c.Transform.LocalPosition = c.Transform.LocalPosition with { X = x };

    public static void SetLocalPositionY(this Component c, float y) => c.Transform.LocalPosition = c.Transform.LocalPosition with { Y = y };

    public static void SetLocalPositionZ(this Component c, float z) => c.Transform.LocalPosition = c.Transform.LocalPosition with { Z = z };

    public static void SetPositionX(this Component c, float x) => c.Transform.Position = c.Transform.Position with { X = x };

    public static void SetPositionY(this Component c, float y) => c.Transform.Position = c.Transform.Position with { Y = y };

    public static void SetPositionZ(this Component c, float z) => c.Transform.Position = c.Transform.Position with { Z = z };

    /// <summary>One world Euler angle in degrees.</summary>
    public static void SetEulerAngleX(this Component c, float x) => c.Transform.EulerAngles = c.Transform.EulerAngles with { X = x };

    public static void SetEulerAngleY(this Component c, float y) => c.Transform.EulerAngles = c.Transform.EulerAngles with { Y = y };

    public static void SetEulerAngleZ(this Component c, float z) => c.Transform.EulerAngles = c.Transform.EulerAngles with { Z = z };

    public static void SetLocalEulerAngleX(this Component c, float x) => c.Transform.LocalEulerAngles = c.Transform.LocalEulerAngles with { X = x };

    /// <summary>Local rotation := Euler (current local x, y, current local z).</summary>
    public static void SetLocalRotationY(this Component c, float y) => c.Transform.LocalEulerAngles = c.Transform.LocalEulerAngles with { Y = y };

    public static Vector3 GetLocalPosition(this Component c) => c.Transform.LocalPosition;

    public static Vector3 GetPosition(this Component c) => c.Transform.Position;

    public static float GetLocalPositionX(this Component c) => c.Transform.LocalPosition.X;

    public static float GetLocalScaleY(this Component c) => c.Transform.LocalScale.Y;

    public static float GetPositionZ(this Component c) => c.Transform.Position.Z;

    public static bool HasChild(this Component c) => c.Transform.ChildCount > 0;

    /// <summary>
    /// The first object named <paramref name="name"/> among the component's own object and its
    /// descendants, depth first with parents before children; inactive ones only when asked.
    /// </summary>
    public static GameObject? FindDeep(this Component c, string name, bool includeInactive)
    {
        Transform t = c.Transform;
        if (t.GameObject.Name == name) return includeInactive || t.GameObject.ActiveInHierarchy ? t.GameObject : null;
        if (!includeInactive && !t.GameObject.ActiveInHierarchy) return null;
        foreach (Transform child in t.Children)
        {
            GameObject? hit = FindDeep(child, name, includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    public static GameObject? FindDeepWithLog(this Component c, string name, bool includeInactive) => c.FindDeep(name, includeInactive);

    /// <summary>(value − from1) / (to1 − from1) × (to2 − from2) + from2, not clamped.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;
}

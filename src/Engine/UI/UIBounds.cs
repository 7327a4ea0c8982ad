/*
 * Measures the rectangle around a tree of widgets by mapping each widget's corners through world
 * space into the space of a chosen transform. Calculate prepares an inverted rectangle, Walk
 * descends the tree, Add handles the widgets on one object, and Include grows the shared min and
 * max, which are passed by reference all the way down.
 */
using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI;

/// <summary>Rectangles that enclose widgets, measured in another object's local space.</summary>
public static class UIBounds
{
    /// <summary>
    /// The rectangle, in <paramref name="relativeTo"/>'s local space, around every enabled widget of
    /// <paramref name="content"/> and its descendants (active ones, unless <paramref name="includeInactive"/>).
    /// False, with zero bounds, when there is no widget.
    /// </summary>
    public static bool Calculate(Transform relativeTo, Transform content, bool includeInactive, bool includeContentItself, out Vector2 min, out Vector2 max)
    {
        ArgumentNullException.ThrowIfNull(relativeTo);
        ArgumentNullException.ThrowIfNull(content);
        // Starting inverted lets the first included corner replace both limits; if min.X still
        // exceeds max.X afterwards, no widget was included.
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        Matrix4x4 toRelative = relativeTo.WorldToLocalMatrix;
        if (includeContentItself) Add(content, toRelative, ref min, ref max);
        for (int i = 0; i < content.ChildCount; i++) Walk(content.GetChild(i), toRelative, includeInactive, ref min, ref max);
        if (min.X > max.X)
        {
            min = max = Vector2.Zero;
            return false;
        }
        return true;
    }

    private static void Walk(Transform t, Matrix4x4 toRelative, bool includeInactive, ref Vector2 min, ref Vector2 max)
    {
        GameObject go = t.GameObject;
        // ActiveSelf is enough for descendants, because the walk never goes below an inactive one.
        if (!includeInactive && !go.ActiveSelf) return;
        if (go.IsDestroyPending) return;
        Add(t, toRelative, ref min, ref max);
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), toRelative, includeInactive, ref min, ref max);
    }

    private static void Add(Transform t, Matrix4x4 toRelative, ref Vector2 min, ref Vector2 max)
    {
        IReadOnlyList<Component> components = t.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UIWidget w || !w.Enabled) continue;
            w.GetLocalRect(out Vector2 lo, out Vector2 hi);
            // Row vectors apply the left matrix first: local to world, then world to relativeTo.
            Matrix4x4 m = t.LocalToWorldMatrix * toRelative;
            // All four corners are needed because rotation can make any of them the extreme. A
            // rectangle of -50..50 by -10..10 turned by 90 degrees becomes -10..10 by -50..50.
            Include(new Vector2(lo.X, lo.Y), m, ref min, ref max);
            Include(new Vector2(hi.X, lo.Y), m, ref min, ref max);
            Include(new Vector2(lo.X, hi.Y), m, ref min, ref max);
            Include(new Vector2(hi.X, hi.Y), m, ref min, ref max);
        }
    }

    private static void Include(Vector2 local, Matrix4x4 m, ref Vector2 min, ref Vector2 max)
    {
        Vector3 p = Vector3.Transform(new Vector3(local, 0), m);
        min = Vector2.Min(min, new Vector2(p.X, p.Y));
        max = Vector2.Max(max, new Vector2(p.X, p.Y));
    }
}

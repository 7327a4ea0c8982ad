/*
 * Flattens the object trees under the interface roots into lists of panels, widgets and colliders
 * that refer to each other by index. Build must run first: it walks each active root, then ranks
 * the panels, and only then sorts the widgets, since their order depends on those ranks. Raycast
 * searches the colliders and Fill draws the widgets, so Fill has something to draw only if Build
 * was told to collect them. Both see the state captured by the last Build, apart from values they
 * read live from the components.
 */
using System.Drawing;
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI.Drawing;

namespace Vellmark.Engine.UI;

/// <summary>
/// The interface as it stands: every active panel, widget and enabled collider under the roots, with
/// its screen mapping, final alpha and clip, sorted into drawing order. Rebuilt for each hit test pass
/// and each draw list; its buffers are reused, so a steady frame allocates nothing.
/// </summary>
internal sealed class UIFrameSnapshot
{
    /// <summary>
    /// Being the largest int, it drops out of Math.Min whenever a real depth is present.
    /// </summary>
    private const int NoDepth = int.MaxValue;

    private static readonly Comparison<PanelNode> PanelOrder = static (a, b) =>
        a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order);

    private readonly List<PanelNode> _panels = [];
    private readonly List<PanelNode> _sortedPanels = [];
    private readonly List<int> _panelRank = [];
    private readonly List<WidgetNode> _widgets = [];
    private readonly List<ColliderNode> _colliders = [];
    private readonly List<Matrix4x4> _rootToScreen = [];
    private readonly Comparison<WidgetNode> _widgetOrder;
    private bool _collectWidgets;
    private int _order;

    public UIFrameSnapshot()
    {
        // Reads _panelRank, so it gives a valid order only after RankPanels. A panel's rank
        // outweighs widget depth: a widget of depth 100 in a lower panel is still drawn before one
        // of depth 0 in a higher panel.
        _widgetOrder = (a, b) =>
        {
            int ra = _panelRank[a.Panel], rb = _panelRank[b.Panel];
            if (ra != rb) return ra.CompareTo(rb);
            return a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order);
        };
    }

    public void Build(List<UIRoot> roots, bool collectWidgets)
    {
        _panels.Clear();
        _widgets.Clear();
        _colliders.Clear();
        _rootToScreen.Clear();
        _collectWidgets = collectWidgets;
        _order = 0;
        for (int i = 0; i < roots.Count; i++)
        {
            UIRoot root = roots[i];
            if (!root.IsActiveAndEnabled) continue;
            _rootToScreen.Add(root.WorldToScreenMatrix);
            // Each root gets an unclipped panel of depth 0, so objects outside any UIPanel still
            // have one to point to. Panels with negative depth rank below it.
            int rootPanel = AddPanel(new PanelNode(null, 0, _order, UIClipRect.None, UISoftClip.None, _rootToScreen.Count - 1));
            Walk(root.Transform, rootPanel, 1f);
        }
        RankPanels();
        if (collectWidgets) _widgets.Sort(_widgetOrder);
    }

    /// <summary>The topmost object whose collider holds the screen point: highest panel, then depth, then the later in tree order.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        int best = -1;
        for (int i = 0; i < _colliders.Count; i++)
        {
            ColliderNode c = _colliders[i];
            if (!_panels[c.Panel].Clip.Contains(screen.X, screen.Y)) continue;
            // A mapping that cannot be inverted, such as one with zero scale, has no area to hit.
            if (!Matrix3x2.Invert(c.LocalToScreen, out Matrix3x2 toLocal)) continue;
            // Testing in local space keeps the hit exact for a rotated collider, where a screen
            // rectangle would be too large.
            if (!c.Collider.Contains(Vector2.Transform(screen, toLocal))) continue;
            if (best < 0 || IsAbove(c, _colliders[best])) best = i;
        }
        return best < 0 ? null : _colliders[best].Collider.GameObject;
    }

    public void Fill(UIDrawList list)
    {
        for (int i = 0; i < _widgets.Count; i++)
        {
            WidgetNode w = _widgets[i];
            // Practically invisible widgets are skipped before their layout is brought up to date.
            if (w.ParentAlpha * w.Widget.ContentAlpha <= 0.001f) continue;
            PanelNode panel = _panels[w.Panel];
            if (panel.Clip.Enabled && panel.Clip.Rect.Width <= 0) continue;
            var context = new UIDrawContext(w.LocalToScreen, _rootToScreen[panel.Root], w.ParentAlpha, panel.Clip, panel.Soft);
            // Layout has to be current before Fill turns it into quads.
            w.Widget.EnsureLayout();
            w.Widget.Fill(list, context);
        }
    }

    private bool IsAbove(in ColliderNode a, in ColliderNode b)
    {
        int ra = _panelRank[a.Panel], rb = _panelRank[b.Panel];
        if (ra != rb) return ra > rb;
        if (a.Depth != b.Depth) return a.Depth > b.Depth;
        return a.Order > b.Order;
    }

    /// <summary>Visits an object and its subtree; returns the lowest widget depth found there (for colliders without a widget).</summary>
    private int Walk(Transform t, int panel, float alpha)
    {
        GameObject go = t.GameObject;
        if (!go.ActiveInHierarchy) return NoDepth;
        // Parents are numbered before their children and siblings in child order, so at equal
        // panel and depth the later object is drawn on top and hit first.
        int order = ++_order;
        IReadOnlyList<Component> components = go.Components;
        Matrix4x4 toScreen = t.LocalToWorldMatrix * _rootToScreen[_panels[panel].Root];
        // Local points have z = 0, so the third row of the matrix adds nothing and a 2D map with
        // the translation from M41 and M42 suffices.
        var localToScreen = new Matrix3x2(toScreen.M11, toScreen.M12, toScreen.M21, toScreen.M22, toScreen.M41, toScreen.M42);

        for (int i = 0; i < components.Count; i++)
        {
            // Only the first enabled panel on an object counts. It is handled before the widgets
            // and colliders because they belong to it, as do the children.
            if (components[i] is not UIPanel p || !p.Enabled) continue;
            PanelNode parent = _panels[panel];
            UIClipRect clip = parent.Clip;
            UISoftClip soft = parent.Soft;
            if (p.Clipping)
            {
                p.GetClipRect(out Vector2 min, out Vector2 max);
                RectangleF outer = ToScreen(min, max, localToScreen);
                // Nested clips can only narrow: the area is cut by the parent's clip, and a panel
                // without clipping inherits it unchanged.
                clip = clip.Intersect(outer);
                if (p.ClipSoftness.X > 0 || p.ClipSoftness.Y > 0)
                {
                    p.GetClipInnerRect(out min, out max);
                    // The nearest soft panel replaces the inherited soft edge instead of combining
                    // with it.
                    soft = new UISoftClip(true, outer, ToScreen(min, max, localToScreen));
                }
            }
            alpha *= p.Alpha;
            panel = AddPanel(new PanelNode(p, p.Depth, order, clip, soft, parent.Root));
            break;
        }

        int ownDepth = NoDepth;
        float childAlpha = alpha;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UIWidget w || !w.Enabled) continue;
            // The first enabled widget alone sets the object's depth and the fade passed to its
            // children; further widgets on the object are still collected.
            if (ownDepth == NoDepth)
            {
                ownDepth = w.Depth;
                childAlpha = alpha * w.ContentAlpha;
            }
            // Stores alpha, not childAlpha, because the widget's own colour is multiplied in when
            // it is tinted; childAlpha would apply it twice.
            if (_collectWidgets) _widgets.Add(new WidgetNode(w, panel, w.Depth, order, alpha, localToScreen));
        }

        int firstCollider = _colliders.Count;
        for (int i = 0; i < components.Count; i++)
        {
            // Depth 0 is provisional, as the real value may depend on children not yet visited.
            if (components[i] is UIBoxCollider c && c.Enabled) _colliders.Add(new ColliderNode(c, panel, 0, order, localToScreen));
        }
        // Children append to the same list, so the end is noted now to keep the later update to
        // this object's own colliders.
        int collidersEnd = _colliders.Count;

        int childDepth = NoDepth;
        for (int i = 0; i < t.ChildCount; i++) childDepth = Math.Min(childDepth, Walk(t.GetChild(i), panel, childAlpha));

        // The object's own widget decides, then the lowest depth beneath it, then 0. With no own
        // widget and children at 3 and 7, the collider gets 3.
        int hitDepth = ownDepth != NoDepth ? ownDepth : childDepth != NoDepth ? childDepth : 0;
        for (int i = firstCollider; i < collidersEnd; i++) _colliders[i] = _colliders[i] with { Depth = hitDepth };
        // Differs from hitDepth when a child lies lower: with an own depth of 5 and a child at 2,
        // the collider uses 5 but the parent receives 2.
        return Math.Min(ownDepth, childDepth);
    }

    /// <summary>The screen rectangle around a local one.</summary>
    private static RectangleF ToScreen(Vector2 min, Vector2 max, Matrix3x2 localToScreen)
    {
        // All four corners are mapped so that the result encloses the rectangle even when it is
        // rotated.
        Vector2 a = Vector2.Transform(min, localToScreen);
        Vector2 b = Vector2.Transform(max, localToScreen);
        Vector2 c = Vector2.Transform(new Vector2(min.X, max.Y), localToScreen);
        Vector2 d = Vector2.Transform(new Vector2(max.X, min.Y), localToScreen);
        Vector2 lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        Vector2 hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectangleF(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
    }

    private int AddPanel(PanelNode node)
    {
        _panels.Add(node);
        return _panels.Count - 1;
    }

    private void RankPanels()
    {
        _sortedPanels.Clear();
        _panelRank.Clear();
        for (int i = 0; i < _panels.Count; i++)
        {
            // The original index travels with the copy, since sorting loses the position that
            // widgets and colliders refer to.
            _sortedPanels.Add(_panels[i] with { Index = i });
            _panelRank.Add(0);
        }
        _sortedPanels.Sort(PanelOrder);
        // Inverts the sorted order into a rank per panel index. Depths 0, 5, -1 sort to indices 2,
        // 0, 1, which gives ranks 1, 2, 0.
        for (int i = 0; i < _sortedPanels.Count; i++) _panelRank[_sortedPanels[i].Index] = i;
    }

    private readonly record struct PanelNode(UIPanel? Panel, int Depth, int Order, UIClipRect Clip, UISoftClip Soft, int Root)
    {
        public int Index { get; init; }
    }

    /// <summary>A widget to draw; <see cref="ParentAlpha"/> is every alpha above it (its own colour adds the last factor).</summary>
    private readonly record struct WidgetNode(UIWidget Widget, int Panel, int Depth, int Order, float ParentAlpha, Matrix3x2 LocalToScreen);

    private readonly record struct ColliderNode(UIBoxCollider Collider, int Panel, int Depth, int Order, Matrix3x2 LocalToScreen);
}

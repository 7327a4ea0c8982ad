using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI;

/// <summary>
/// Scrolls the content of a clipping panel on the same object by dragging: the panel's object moves
/// and its clip moves back, so the window stays put while the children slide through it. Drags come
/// from a collider on this object or from items through <see cref="UIDragScrollView"/>. With
/// <see cref="RestrictWithinPanel"/> the content is kept inside the window: content that fits is held
/// at the top (vertical) or the left (horizontal) edge.
/// </summary>
public sealed class UIScrollView : Behaviour, IPointerPressHandler, IDragHandler
{
    public UIScrollMovement Movement = UIScrollMovement.Vertical;

    public UIScrollDragEffect DragEffect = UIScrollDragEffect.MomentumAndSpring;

    public bool RestrictWithinPanel = true;

    /// <summary>Ignore drags while the content fits inside the window.</summary>
    public bool DisableDragIfFits;

    /// <summary>How fast the glide slows down (per second; higher stops sooner).</summary>
    public float Dampening = 9f;

    /// <summary>How fast content pulled past its bounds springs back (per second).</summary>
    public float SpringStrength = 13f;

    private const float StopSpeed = 1f;
    private const float SnapDistance = 0.5f;

    private Vector2 _velocity;
    private Vector2 _dragThisFrame;
    private int _pressCount;

    public bool IsDragging => _pressCount > 0;

    /// <summary>The scroll speed in the panel's parent space, units per second.</summary>
    public Vector2 Velocity => _velocity;

    private UIPanel? Panel => GameObject.GetComponent<UIPanel>();

    /// <summary>A finger went down on (true) or lifted from (false) the view or one of its items.</summary>
    public void Press(bool pressed)
    {
        if (pressed)
        {
            _pressCount++;
            _velocity = Vector2.Zero;
            _dragThisFrame = Vector2.Zero;
        }
        else if (_pressCount > 0)
        {
            _pressCount--;
            if (DragEffect == UIScrollDragEffect.None) _velocity = Vector2.Zero;
            if (_pressCount == 0 && DragEffect != UIScrollDragEffect.MomentumAndSpring && RestrictWithinPanel) RestrictWithinBounds(true);
        }
    }

    /// <summary>The finger moved by <paramref name="screenDelta"/> pixels while pressed on the view or an item.</summary>
    public void Drag(Vector2 screenDelta)
    {
        if (DisableDragIfFits && ContentFits()) return;
        Vector2 delta = Constrain(ScreenToParent(screenDelta));
        if (delta == Vector2.Zero) return;
        if (RestrictWithinPanel && DragEffect == UIScrollDragEffect.MomentumAndSpring)
        {
            // Pulled past an edge: the content follows at half the finger's pace.
            Vector2 outside = RestrictOffset();
            if (outside.X != 0 && MathF.Sign(outside.X) != MathF.Sign(delta.X)) delta.X *= 0.5f;
            if (outside.Y != 0 && MathF.Sign(outside.Y) != MathF.Sign(delta.Y)) delta.Y *= 0.5f;
        }
        MoveRelative(delta);
        _dragThisFrame += delta;
        if (RestrictWithinPanel && DragEffect != UIScrollDragEffect.MomentumAndSpring) RestrictWithinBounds(true);
    }

    void IPointerPressHandler.OnPress(bool pressed) => Press(pressed);

    void IDragHandler.OnDrag(Vector2 delta) => Drag(delta);

    /// <summary>Moves the content by <paramref name="delta"/> (the panel's parent space) while the window stays.</summary>
    public void MoveRelative(Vector2 delta)
    {
        Transform.LocalPosition += new Vector3(delta, 0);
        UIPanel? panel = Panel;
        if (panel == null) return;
        Vector3 scale = Transform.LocalScale;
        panel.ClipOffset -= new Vector2(Div(delta.X, scale.X), Div(delta.Y, scale.Y));
    }

    /// <summary>How far the content must move (parent space) to sit inside the window; zero when it does.</summary>
    public Vector2 RestrictOffset()
    {
        UIPanel? panel = Panel;
        if (panel == null || !UIBounds.Calculate(Transform, Transform, false, includeContentItself: false, out Vector2 bMin, out Vector2 bMax)) return Vector2.Zero;
        panel.GetClipRect(out Vector2 cMin, out Vector2 cMax);
        var offset = new Vector2(
            Movement == UIScrollMovement.Vertical ? 0 : AxisOffset(bMin.X, bMax.X, cMin.X, cMax.X, alignToMax: false),
            Movement == UIScrollMovement.Horizontal ? 0 : AxisOffset(bMin.Y, bMax.Y, cMin.Y, cMax.Y, alignToMax: true));
        Vector3 scale = Transform.LocalScale;
        return new Vector2(offset.X * scale.X, offset.Y * scale.Y);
    }

    /// <summary>Brings the content inside the window, at once or by springing back over the next frames.</summary>
    public void RestrictWithinBounds(bool instant)
    {
        Vector2 offset = RestrictOffset();
        if (offset == Vector2.Zero) return;
        _velocity = Vector2.Zero;
        if (instant) MoveRelative(offset);
        else Spring(offset, GameObject.Scene.Clock.UnscaledDeltaTime);
    }

    /// <summary>Puts the content's top (vertical) or left (horizontal) edge at the window's and stops any glide.</summary>
    public void ResetPosition()
    {
        _velocity = Vector2.Zero;
        UIPanel? panel = Panel;
        if (panel == null || !UIBounds.Calculate(Transform, Transform, false, includeContentItself: false, out Vector2 bMin, out Vector2 bMax)) return;
        panel.GetClipRect(out Vector2 cMin, out Vector2 cMax);
        var offset = new Vector2(Movement == UIScrollMovement.Vertical ? 0 : cMin.X - bMin.X, Movement == UIScrollMovement.Horizontal ? 0 : cMax.Y - bMax.Y);
        Vector3 scale = Transform.LocalScale;
        MoveRelative(new Vector2(offset.X * scale.X, offset.Y * scale.Y));
    }

    protected internal override void OnDisable()
    {
        _pressCount = 0;
        _velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        float dt = GameObject.Scene.Clock.UnscaledDeltaTime;
        if (dt <= 0) return;
        if (IsDragging)
        {
            // The glide speed follows the last frames of the drag; a finger that stops lets it fade.
            _velocity = Vector2.Lerp(_velocity, _dragThisFrame / dt, 0.5f);
            _dragThisFrame = Vector2.Zero;
            return;
        }
        if (DragEffect == UIScrollDragEffect.None) _velocity = Vector2.Zero;
        if (_velocity != Vector2.Zero)
        {
            MoveRelative(_velocity * dt);
            _velocity *= MathF.Exp(-Dampening * dt);
            if (_velocity.Length() < StopSpeed) _velocity = Vector2.Zero;
        }
        if (!RestrictWithinPanel) return;
        Vector2 offset = RestrictOffset();
        if (offset == Vector2.Zero) return;
        if (DragEffect == UIScrollDragEffect.MomentumAndSpring)
        {
            if (offset.X != 0) _velocity.X = 0;
            if (offset.Y != 0) _velocity.Y = 0;
            Spring(offset, dt);
        }
        else
        {
            _velocity = Vector2.Zero;
            MoveRelative(offset);
        }
    }

    private void Spring(Vector2 offset, float dt)
    {
        Vector2 step = offset.Length() <= SnapDistance ? offset : offset * (1f - MathF.Exp(-SpringStrength * dt));
        MoveRelative(step);
    }

    private bool ContentFits()
    {
        UIPanel? panel = Panel;
        if (panel == null || !UIBounds.Calculate(Transform, Transform, false, includeContentItself: false, out Vector2 bMin, out Vector2 bMax)) return true;
        panel.GetClipRect(out Vector2 cMin, out Vector2 cMax);
        bool fitsX = bMax.X - bMin.X <= cMax.X - cMin.X + 0.01f;
        bool fitsY = bMax.Y - bMin.Y <= cMax.Y - cMin.Y + 0.01f;
        return Movement switch
        {
            UIScrollMovement.Horizontal => fitsX,
            UIScrollMovement.Vertical => fitsY,
            _ => fitsX && fitsY,
        };
    }

    private Vector2 Constrain(Vector2 delta) => Movement switch
    {
        UIScrollMovement.Horizontal => delta with { Y = 0 },
        UIScrollMovement.Vertical => delta with { X = 0 },
        _ => delta,
    };

    /// <summary>A screen-pixel movement as a movement in the parent's local space.</summary>
    private Vector2 ScreenToParent(Vector2 screenDelta)
    {
        UIRoot? root = GameObject.GetComponentInParent<UIRoot>();
        if (root == null) return Vector2.Zero;
        Vector3 a = root.ScreenToWorldPoint(Vector3.Zero);
        Vector3 b = root.ScreenToWorldPoint(new Vector3(screenDelta, 0));
        Transform? parent = Transform.Parent;
        if (parent != null)
        {
            a = parent.InverseTransformPoint(a);
            b = parent.InverseTransformPoint(b);
        }
        return new Vector2(b.X - a.X, b.Y - a.Y);
    }

    /// <summary>Content longer than the window may not leave a gap at either end; content that fits sits at the start edge.</summary>
    private static float AxisOffset(float bMin, float bMax, float cMin, float cMax, bool alignToMax)
    {
        if (bMax - bMin <= cMax - cMin) return alignToMax ? cMax - bMax : cMin - bMin;
        if (bMax < cMax) return cMax - bMax;
        if (bMin > cMin) return cMin - bMin;
        return 0;
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-6f ? a : a / b;
}

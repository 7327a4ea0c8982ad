using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI;

/// <summary>
/// Makes an interface object touchable: a rectangle of <see cref="Size"/> around <see cref="Center"/>
/// in the object's local space. With <see cref="AutoSize"/> it follows the widget on the same object
/// instead. A disabled collider takes no touches (they reach whatever is below).
/// </summary>
public sealed class UIBoxCollider : Behaviour
{
    public Vector2 Center;

    public Vector2 Size = new(100, 100);

    /// <summary>Cover the rectangle of the widget on this object, whatever its size (none: use <see cref="Size"/>).</summary>
    public bool AutoSize;

    /// <summary>The touchable rectangle in local space.</summary>
    public void GetLocalRect(out Vector2 min, out Vector2 max)
    {
        if (AutoSize && GameObject.GetComponent<UIWidget>() is { } widget)
        {
            widget.GetLocalRect(out min, out max);
            return;
        }
        Vector2 half = new(MathF.Abs(Size.X) * 0.5f, MathF.Abs(Size.Y) * 0.5f);
        min = Center - half;
        max = Center + half;
    }

    /// <summary>Sets <see cref="Size"/> and <see cref="Center"/> once to the widget's rectangle.</summary>
    public void ResizeToWidget()
    {
        if (GameObject.GetComponent<UIWidget>() is not { } widget) return;
        widget.GetLocalRect(out Vector2 min, out Vector2 max);
        Size = max - min;
        Center = (min + max) * 0.5f;
    }

    internal bool Contains(Vector2 local)
    {
        GetLocalRect(out Vector2 min, out Vector2 max);
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }
}

using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI;

/// <summary>
/// Pins the object to a side or corner of a container widget, or of the whole visible screen when
/// there is none (so bars stay at the edges on tall and wide screens). The offsets are a fraction of
/// the container's size plus design units. Runs in the late calls; x and y are
/// set, z is kept.
/// </summary>
public sealed class UIAnchor : Behaviour
{
    public UIAnchorSide Side = UIAnchorSide.Center;

    /// <summary>The widget to pin to; null pins to the visible area of the UI root.</summary>
    public UIWidget? Container;

    public Vector2 RelativeOffset;

    public Vector2 PixelOffset;

    /// <summary>Place once and then switch off (the screen size does not change while the game runs).</summary>
    public bool RunOnlyOnce = true;

    /// <summary>Places the object now.</summary>
    public void Apply()
    {
        Transform space;
        Vector2 min, max;
        if (Container != null && EngineObject.Exists(Container))
        {
            Container.GetLocalRect(out min, out max);
            space = Container.Transform;
        }
        else
        {
            UIRoot? root = GameObject.GetComponentInParent<UIRoot>();
            if (root == null) return;
            var half = new Vector2(root.ActiveWidth * 0.5f, root.ActiveHeight * 0.5f);
            min = -half;
            max = half;
            space = root.Transform;
        }
        Vector2 size = max - min;
        Vector2 point = min + size * Fraction(Side) + size * RelativeOffset + PixelOffset;
        Vector3 world = space.TransformPoint(new Vector3(point, 0));
        Vector3 local = Transform.Parent?.InverseTransformPoint(world) ?? world;
        Transform.LocalPosition = new Vector3(local.X, local.Y, Transform.LocalPosition.Z);
    }

    protected internal override void LateUpdate()
    {
        Apply();
        if (RunOnlyOnce) Enabled = false;
    }

    private static Vector2 Fraction(UIAnchorSide side) => side switch
    {
        UIAnchorSide.BottomLeft => new Vector2(0, 0),
        UIAnchorSide.Left => new Vector2(0, 0.5f),
        UIAnchorSide.TopLeft => new Vector2(0, 1),
        UIAnchorSide.Top => new Vector2(0.5f, 1),
        UIAnchorSide.TopRight => new Vector2(1, 1),
        UIAnchorSide.Right => new Vector2(1, 0.5f),
        UIAnchorSide.BottomRight => new Vector2(1, 0),
        UIAnchorSide.Bottom => new Vector2(0.5f, 0),
        _ => new Vector2(0.5f, 0.5f),
    };
}

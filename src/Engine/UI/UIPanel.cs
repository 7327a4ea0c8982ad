using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI;

/// <summary>
/// A layer of the interface: panels draw and take touches by <see cref="Depth"/> (higher on top), and
/// own the widgets below them down to the next panel. The panel's alpha multiplies every widget in it
/// (nested panels included). With <see cref="Clipping"/> nothing of its content shows, or takes a
/// touch, outside the clip rectangle (scroll views); with <see cref="ClipSoftness"/> the content fades out
/// over a border inside the rectangle's edges instead of being cut there. Of nested panels with soft
/// edges the innermost one fades. A disabled panel is no layer: its content belongs to the panel above it.
/// </summary>
public sealed class UIPanel : Behaviour
{
    [Serialized] private int _depth;
    [Serialized] private float _alpha = 1f;

    /// <summary>Clip the content to the rectangle <see cref="ClipCenter"/> ± <see cref="ClipSize"/>/2 (moved by <see cref="ClipOffset"/>).</summary>
    public bool Clipping;

    /// <summary>Centre of the clip rectangle in the panel's local space (y up).</summary>
    public Vector2 ClipCenter;

    public Vector2 ClipSize = new(300, 300);

    /// <summary>Shifts the clip rectangle; a scroll view moves it against the panel's own movement so the window stays put.</summary>
    public Vector2 ClipOffset;

    /// <summary>Width (x) and height (y) of the border inside the clip rectangle's edges over which content fades out; 0 cuts hard.</summary>
    public Vector2 ClipSoftness;

    public int Depth
    {
        get => _depth;
        set => _depth = value;
    }

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The clip rectangle in the panel's local space.</summary>
    public void GetClipRect(out Vector2 min, out Vector2 max)
    {
        Vector2 center = ClipCenter + ClipOffset;
        Vector2 half = new(MathF.Max(0, ClipSize.X) * 0.5f, MathF.Max(0, ClipSize.Y) * 0.5f);
        min = center - half;
        max = center + half;
    }

    /// <summary>The part of the clip rectangle, in the panel's local space, where content shows whole (inside the soft border).</summary>
    public void GetClipInnerRect(out Vector2 min, out Vector2 max)
    {
        GetClipRect(out min, out max);
        Vector2 half = (max - min) * 0.5f;
        Vector2 soft = Vector2.Min(Vector2.Max(ClipSoftness, Vector2.Zero), half);
        min += soft;
        max -= soft;
    }
}

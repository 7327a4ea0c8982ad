using RectangleF = System.Drawing.RectangleF;

namespace Vellmark.Engine.UI.Drawing;

/// <summary>A screen rectangle that clips, or none.</summary>
public readonly record struct UIClipRect(bool Enabled, RectangleF Rect)
{
    public static readonly UIClipRect None = new(false, RectangleF.Empty);

    /// <summary>The overlap of this clip with another rectangle (an empty rectangle when they do not meet).</summary>
    public UIClipRect Intersect(RectangleF rect)
    {
        if (!Enabled) return new UIClipRect(true, rect);
        RectangleF r = RectangleF.Intersect(Rect, rect);
        return new UIClipRect(true, r.Width <= 0 || r.Height <= 0 ? RectangleF.Empty : r);
    }

    public bool Contains(float x, float y) => !Enabled || (x >= Rect.Left && x < Rect.Right && y >= Rect.Top && y < Rect.Bottom);
}

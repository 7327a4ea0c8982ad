using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI.Drawing;
using RectangleF = System.Drawing.RectangleF;

namespace Vellmark.Engine.UI;

/// <summary>
/// A widget that shows a rectangle of a texture: simple, nine-slice or filled. Subclasses say where the
/// picture comes from (an atlas sprite, a sprite asset or a whole texture).
/// </summary>
public abstract class UIBasicSprite : UIWidget
{
    public UISpriteType Type = UISpriteType.Simple;

    public UIFillDirection FillDirection = UIFillDirection.Horizontal;

    /// <summary>Fill from the other end (right or top).</summary>
    public bool InvertFill;

    /// <summary>Sliced: draw the middle part too.</summary>
    public bool FillCenter = true;

    /// <summary>Draw desaturated (an unavailable control).</summary>
    public bool Grey;

    [Serialized] private float _fillAmount = 1f;

    /// <summary>How much of a filled sprite shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The picture to draw: its texture (null for a solid colour), its area in texture pixels from the top left and its nine-slice borders.</summary>
    private protected abstract bool TryGetSource(out Texture2D? texture, out RectangleF pixels, out Vector4 border);

    public override void MakePixelPerfect()
    {
        if (!TryGetSource(out _, out RectangleF pixels, out _) || pixels.Width <= 0) return;
        Width = (int)MathF.Round(pixels.Width);
        Height = (int)MathF.Round(pixels.Height);
    }

    internal override void Fill(UIDrawList list, in UIDrawContext context)
    {
        if (!TryGetSource(out Texture2D? texture, out RectangleF pixels, out Vector4 border)) return;
        GetLocalRect(out Vector2 min, out Vector2 max);
        if (max.X <= min.X || max.Y <= min.Y) return;
        float tw = texture?.Width ?? 1f, th = texture?.Height ?? 1f;
        // Texture space: u right, v down; local space: y up. Rows of the texture area go from max.Y down.
        var uv = texture == null ? new RectangleF(0, 0, 1, 1) : new RectangleF(pixels.X / tw, pixels.Y / th, pixels.Width / tw, pixels.Height / th);
        switch (Type)
        {
            case UISpriteType.Sliced when texture != null && border != Vector4.Zero:
                FillSliced(list, context, texture, uv, new Vector4(border.X / tw, border.Y / th, border.Z / tw, border.W / th), border, min, max);
                break;
            case UISpriteType.Filled:
                FillFilled(list, context, texture, uv, min, max);
                break;
            default:
                Quad(list, context, texture, uv, min, max);
                break;
        }
    }

    private void FillFilled(UIDrawList list, in UIDrawContext context, Texture2D? texture, RectangleF uv, Vector2 min, Vector2 max)
    {
        float f = _fillAmount;
        if (f <= 0f) return;
        if (FillDirection == UIFillDirection.Horizontal)
        {
            float w = (max.X - min.X) * f, uw = uv.Width * f;
            if (InvertFill)
            {
                min.X = max.X - w;
                uv = new RectangleF(uv.Right - uw, uv.Y, uw, uv.Height);
            }
            else
            {
                max.X = min.X + w;
                uv = uv with { Width = uw };
            }
        }
        else
        {
            float h = (max.Y - min.Y) * f, vh = uv.Height * f;
            if (InvertFill)
            {
                min.Y = max.Y - h;
                uv = uv with { Height = vh };
            }
            else
            {
                max.Y = min.Y + h;
                uv = new RectangleF(uv.X, uv.Bottom - vh, uv.Width, vh);
            }
        }
        Quad(list, context, texture, uv, min, max);
    }

    /// <summary>Nine quads; borders (left, top, right, bottom) shrink evenly when the rectangle is smaller than they are.</summary>
    private void FillSliced(UIDrawList list, in UIDrawContext context, Texture2D texture, RectangleF uv, Vector4 uvBorder, Vector4 border, Vector2 min, Vector2 max)
    {
        float w = max.X - min.X, h = max.Y - min.Y;
        float sx = border.X + border.Z > w ? w / (border.X + border.Z) : 1f;
        float sy = border.Y + border.W > h ? h / (border.Y + border.W) : 1f;
        Span<float> xs = [min.X, min.X + border.X * sx, max.X - border.Z * sx, max.X];
        Span<float> ys = [max.Y, max.Y - border.Y * sy, min.Y + border.W * sy, min.Y];
        Span<float> us = [uv.Left, uv.Left + uvBorder.X, uv.Right - uvBorder.Z, uv.Right];
        Span<float> vs = [uv.Top, uv.Top + uvBorder.Y, uv.Bottom - uvBorder.W, uv.Bottom];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !FillCenter) continue;
                if (xs[col + 1] - xs[col] <= 0f || ys[row] - ys[row + 1] <= 0f) continue;
                var cellUv = new RectangleF(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]);
                Quad(list, context, texture, cellUv, new Vector2(xs[col], ys[row + 1]), new Vector2(xs[col + 1], ys[row]));
            }
        }
    }

    private void Quad(UIDrawList list, in UIDrawContext context, Texture2D? texture, RectangleF uv, Vector2 min, Vector2 max)
    {
        list.AddQuad(texture, uv,
            context.ToScreen(min.X, max.Y), context.ToScreen(max.X, max.Y),
            context.ToScreen(max.X, min.Y), context.ToScreen(min.X, min.Y),
            context.Tint(Color), Grey, context.Clip, context.Soft);
    }
}

/*
 * Paints one line of text in layers from back to front: shadow, edge, gradient fill, gloss.
 * StrokeFont measures the text and gives its outline as one path, which the layers share. Style
 * measures are fractions of the cap height, so they shrink with the text.
 */
using SkiaSharp;

namespace Vellmark.PackageBuilder.Art.Drawing;

/// <summary>Bold outlined lettering with the stroke font, centred on a point and shrunk to fit a width.</summary>
internal static class TextArt
{
    public static void Draw(SKCanvas canvas, string text, float centerX, float centerY, float capHeight, TextStyle style, float maxWidth = float.MaxValue, float tracking = 0f)
    {
        float width = StrokeFont.InkWidth(text, capHeight, tracking);
        if (width > maxWidth)
        {
            // Ink width is proportional to cap height, so one step is exact: 200 wide with a limit
            // of 150 scales the height by 0.75, with no second measuring.
            capHeight *= maxWidth / width;
            width = maxWidth;
        }
        float x = centerX - width / 2, y = centerY - capHeight / 2;
        using SKPath ink = StrokeFont.Outline(text, x, y, capHeight, tracking);
        float outline = style.OutlineWidth * capHeight;

        if (style.ShadowDrop > 0)
        {
            using var shadow = new SKPaint { IsAntialias = true, Color = style.Outline.WithAlpha(150), Style = SKPaintStyle.StrokeAndFill, StrokeWidth = outline * 2, StrokeJoin = SKStrokeJoin.Round };
            canvas.Save();
            canvas.Translate(0, style.ShadowDrop * capHeight);
            canvas.DrawPath(ink, shadow);
            canvas.Restore();
        }
        // Half of a stroke falls inside the path, so twice the width leaves outline visible around
        // it. The fill then covers the inner half.
        using (var edge = new SKPaint { IsAntialias = true, Color = style.Outline, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = outline * 2, StrokeJoin = SKStrokeJoin.Round })
        {
            canvas.DrawPath(ink, edge);
        }
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y + capHeight), [style.Top, style.Bottom], SKShaderTileMode.Clamp);
            canvas.DrawPath(ink, fill);
        }
        if (style.Gloss)
        {
            canvas.Save();
            // The oval is larger than the text at the top and sides; the clip keeps it on the
            // letters, and its lower edge reaches 0.42 of their height.
            canvas.ClipPath(ink, SKClipOperation.Intersect, true);
            using var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(90) };
            canvas.DrawOval(new SKRect(x - capHeight * 0.2f, y - capHeight * 0.55f, x + width + capHeight * 0.2f, y + capHeight * 0.42f), gloss);
            canvas.Restore();
        }
    }
}

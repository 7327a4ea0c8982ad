/*
 * Draws paths onto a caller's canvas with gradients, strokes and blurs, and builds the paths
 * themselves. Glossy is the main route: it strokes an outline, covers the inner half with a
 * gradient fill, then hands the same path to Gloss for the sheen. Nothing is kept between calls,
 * and paints and shaders are made per call. RoundRect, Circle, Polygon and Star return a new
 * SKPath that the caller owns and must dispose.
 */
using SkiaSharp;

namespace Vellmark.PackageBuilder.Art.Drawing;

/// <summary>The few ways every shape is painted: outlined gradient fills, gloss, soft shadows.</summary>
internal static class Paint
{
    /// <summary>A shape with a dark outline under a vertical gradient fill.</summary>
    public static void Glossy(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom, SKColor outline, float outlineWidth, bool gloss = true)
    {
        SKRect b = path.Bounds;
        // Skia draws a stroke of width 0 as a hairline, so the outline is skipped altogether
        // rather than drawn with a zero width.
        if (outlineWidth > 0)
        {
            // A stroke is centred on the path, so the width is doubled and the fill drawn next
            // hides the inner half: outlineWidth 3 strokes 6 and leaves 3 outside the shape. A
            // translucent fill would let the hidden half show through.
            using var edge = new SKPaint { IsAntialias = true, Color = outline, Style = SKPaintStyle.Stroke, StrokeWidth = outlineWidth * 2, StrokeJoin = SKStrokeJoin.Round };
            canvas.DrawPath(path, edge);
        }
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [top, bottom], SKShaderTileMode.Clamp);
            canvas.DrawPath(path, fill);
        }
        if (gloss) Gloss(canvas, path);
    }

    /// <summary>A soft white sheen over the upper part of a shape.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, byte alpha = 110)
    {
        SKRect b = path.Bounds;
        canvas.Save();
        // The sheen is a plain rounded rectangle, so this clip keeps it inside shapes that are
        // narrower at the top, such as circles.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var sheen = new SKPaint { IsAntialias = true };
        // The white fades to nothing at half the height, exactly where the sheen's rectangle ends,
        // so no lower edge shows.
        sheen.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Top + b.Height * 0.5f),
            [SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(new SKRect(b.Left + b.Width * 0.08f, b.Top + b.Height * 0.04f, b.Right - b.Width * 0.08f, b.Top + b.Height * 0.5f), b.Height * 0.2f, b.Height * 0.2f, sheen);
        canvas.Restore();
    }

    public static void Solid(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, p);
    }

    /// <summary>
    /// Half of the width falls on each side of the path, so the line reaches width / 2 beyond the
    /// shape.
    /// </summary>
    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var p = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, p);
    }

    /// <summary>A blurred dark copy of a shape, offset downwards: the drop shadow of stickers and panels.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float dy, float blur, byte alpha = 90)
    {
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, alpha) };
        if (blur > 0) p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.Save();
        // Moves only the shadow; without the Restore below, later drawing would shift down by dy
        // too.
        canvas.Translate(0, dy);
        canvas.DrawPath(path, p);
        canvas.Restore();
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, true);
        return p;
    }

    /// <summary>A star with rounded points.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotation = -90)
    {
        // Tips and notches alternate, so a five-pointed star has 10 vertices, 36 degrees apart.
        // Even indexes take the outer radius; the default rotation of -90 puts the first tip at
        // the top, since y grows downwards.
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (rotation + i * 180f / points) * MathF.PI / 180f;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        using SKPath sharp = Polygon(pts);
        using var round = SKPathEffect.CreateCorner(outer * 0.12f);
        using var paint = new SKPaint { PathEffect = round, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        // Bakes the rounded corners into the geometry, so the result can be filled, stroked or
        // clipped like any other path after the effect is disposed.
        paint.GetFillPath(sharp, result);
        return result;
    }

    /// <summary>Rays of light from a centre, for bursts behind rewards.</summary>
    public static void Rays(SKCanvas canvas, float cx, float cy, float radius, int count, SKColor color, float turn = 0)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var path = new SKPath();
        // Each ray spans half of its share of the circle, so rays and gaps are equally wide: 16
        // rays stand 22.5 degrees apart and are 11.25 wide, 5.625 either side of the centre line.
        float half = MathF.PI / count / 2;
        for (int i = 0; i < count; i++)
        {
            // The turn is in radians, unlike the rotation of Star, which is in degrees.
            float a = turn + i * 2 * MathF.PI / count;
            path.MoveTo(cx, cy);
            path.LineTo(cx + radius * MathF.Cos(a - half), cy + radius * MathF.Sin(a - half));
            path.LineTo(cx + radius * MathF.Cos(a + half), cy + radius * MathF.Sin(a + half));
            path.Close();
        }
        canvas.DrawPath(path, p);
    }

    public static void RadialGlow(SKCanvas canvas, float cx, float cy, float radius, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true };
        // Keeps the colour's hue while its alpha falls to zero at the radius, so the circle drawn
        // below has no visible rim.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, radius, p);
    }
}

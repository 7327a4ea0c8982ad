/*
 * Draws the collection's car pictures from data: point outlines for the bodywork, a paint table,
 * and one routine that paints a car in layers. Draw turns a zero-based index into an outline, a
 * paint and a variant number, then gives SkiaImage.Render a callback that runs Car. Car passes the
 * outlines through Rounded, which uses Map to go from shape space to pixels, and paints from back
 * to front, so later layers hide the edges of earlier ones. The tables are only read, so the
 * pictures can be drawn in any order.
 */
using SkiaSharp;
using Vellmark.Engine.Assets;
using Vellmark.PackageBuilder.Art.Drawing;

namespace Vellmark.PackageBuilder.Art.Textures;

/// <summary>
/// "texture/UI/CarCashPanel/car_1" … "car_36": side views of the 36 luxury cars of the collection,
/// on a transparent background (an uncollected car is shown tinted black, as a silhouette).
/// Twelve body shapes, each in three paint jobs with their own trims.
/// </summary>
internal static class CollectionCarArt
{
    public const int Width = 320, Height = 150;

    /// <summary>
    /// Car picks the lamp and wing positions out of Body by index, so the order of the points is
    /// part of the data: the two bottom corners from rear to front, the nose at index 2, then back
    /// over the top to the tail, which comes last. An outline that started elsewhere would still
    /// draw as a body but misplace its lamps. Name matters too, since Car tests it to decide which
    /// shapes can have a wing.
    /// </summary>
    private sealed record Shape(string Name, (float X, float Y)[] Body, (float X, float Y)[] Cabin, float FrontWheel, float RearWheel, float WheelRadius);

    // Points in shape space: x from the rear (0) to the front (1), y from the ground (0) up (1 = image height).
    private static readonly Shape[] Shapes =
    [
        new("saloon", [(0.02f, 0.2f), (0.98f, 0.2f), (1f, 0.36f), (0.9f, 0.46f), (0.66f, 0.5f), (0.22f, 0.52f), (0.03f, 0.48f)],
            [(0.24f, 0.5f), (0.66f, 0.5f), (0.56f, 0.74f), (0.33f, 0.75f)], 0.8f, 0.2f, 0.13f),
        new("coupe", [(0.02f, 0.18f), (0.98f, 0.18f), (1f, 0.32f), (0.88f, 0.42f), (0.62f, 0.46f), (0.12f, 0.5f), (0.02f, 0.44f)],
            [(0.2f, 0.48f), (0.62f, 0.46f), (0.5f, 0.68f), (0.32f, 0.69f)], 0.8f, 0.2f, 0.13f),
        new("supercar", [(0.02f, 0.16f), (0.98f, 0.16f), (1f, 0.26f), (0.72f, 0.38f), (0.4f, 0.44f), (0.1f, 0.44f), (0.02f, 0.38f)],
            [(0.22f, 0.44f), (0.66f, 0.37f), (0.46f, 0.6f), (0.3f, 0.6f)], 0.82f, 0.2f, 0.13f),
        new("suv", [(0.02f, 0.24f), (0.98f, 0.24f), (1f, 0.44f), (0.9f, 0.56f), (0.7f, 0.58f), (0.04f, 0.6f), (0.02f, 0.5f)],
            [(0.06f, 0.58f), (0.7f, 0.58f), (0.6f, 0.84f), (0.08f, 0.85f)], 0.8f, 0.19f, 0.15f),
        new("roadster", [(0.02f, 0.2f), (0.98f, 0.2f), (1f, 0.34f), (0.86f, 0.46f), (0.5f, 0.48f), (0.1f, 0.48f), (0.02f, 0.42f)],
            [(0.4f, 0.47f), (0.52f, 0.47f), (0.46f, 0.62f), (0.44f, 0.62f)], 0.8f, 0.19f, 0.13f),
        new("wagon", [(0.02f, 0.2f), (0.98f, 0.2f), (1f, 0.36f), (0.9f, 0.46f), (0.68f, 0.5f), (0.03f, 0.52f), (0.02f, 0.44f)],
            [(0.05f, 0.5f), (0.68f, 0.5f), (0.58f, 0.74f), (0.07f, 0.74f)], 0.8f, 0.2f, 0.13f),
        new("limousine", [(0.02f, 0.2f), (0.98f, 0.2f), (1f, 0.34f), (0.92f, 0.44f), (0.76f, 0.47f), (0.1f, 0.49f), (0.02f, 0.44f)],
            [(0.14f, 0.47f), (0.76f, 0.47f), (0.68f, 0.68f), (0.2f, 0.69f)], 0.86f, 0.14f, 0.12f),
        new("classic", [(0.03f, 0.22f), (0.97f, 0.22f), (1f, 0.38f), (0.84f, 0.5f), (0.64f, 0.52f), (0.16f, 0.52f), (0.02f, 0.42f)],
            [(0.26f, 0.51f), (0.62f, 0.51f), (0.54f, 0.76f), (0.34f, 0.77f)], 0.8f, 0.2f, 0.14f),
        new("gt", [(0.02f, 0.18f), (0.98f, 0.18f), (1f, 0.3f), (0.84f, 0.4f), (0.56f, 0.44f), (0.16f, 0.48f), (0.02f, 0.44f)],
            [(0.2f, 0.46f), (0.58f, 0.44f), (0.44f, 0.64f), (0.28f, 0.65f)], 0.82f, 0.19f, 0.14f),
        new("hypercar", [(0.02f, 0.15f), (0.98f, 0.15f), (1f, 0.24f), (0.66f, 0.36f), (0.44f, 0.42f), (0.12f, 0.42f), (0.02f, 0.36f)],
            [(0.26f, 0.42f), (0.64f, 0.36f), (0.46f, 0.57f), (0.34f, 0.57f)], 0.82f, 0.2f, 0.13f),
        new("offroader", [(0.02f, 0.28f), (0.98f, 0.28f), (1f, 0.5f), (0.92f, 0.6f), (0.66f, 0.62f), (0.02f, 0.62f)],
            [(0.04f, 0.6f), (0.64f, 0.6f), (0.62f, 0.86f), (0.06f, 0.86f)], 0.8f, 0.2f, 0.17f),
        new("cabriolet", [(0.02f, 0.2f), (0.98f, 0.2f), (1f, 0.34f), (0.88f, 0.44f), (0.6f, 0.47f), (0.14f, 0.49f), (0.02f, 0.44f)],
            [(0.34f, 0.47f), (0.56f, 0.47f), (0.52f, 0.56f), (0.36f, 0.56f)], 0.8f, 0.2f, 0.13f),
    ];

    private static readonly SKColor[] Paints =
    [
        new(0xFFE8232E), new(0xFF1F3A8A), new(0xFFC0C6D2), new(0xFF2A2D3A), new(0xFFFFFFFF), new(0xFFFFB000),
        new(0xFF1E7A46), new(0xFFFF7A1A), new(0xFFFFD21A), new(0xFF8A3FE0), new(0xFF17B7B0), new(0xFFFF5CB8),
        new(0xFF6FC3FF), new(0xFF8A1626), new(0xFF4FD05A), new(0xFF3A3F5C), new(0xFFFF4F5A), new(0xFFF2E6C8),
    ];

    /// <summary>
    /// Expects 0 to 35, one less than the number in the picture's name. An index of -1 fails on the
    /// array lookup, while 36 would give variant 3, which is striped like variant 2 but has no
    /// wing.
    /// </summary>
    public static Texture2D Draw(int index)
    {
        Shape shape = Shapes[index % Shapes.Length];
        // The step of 7 shares no factor with the 18 paints, so it visits them all before
        // repeating, and the added variant shifts each round of shapes. The saloon, at 0, 12 and
        // 24, gets paints 0, 13 and 8. Index 13 is a coupe with paint (91 + 1) % 18 = 2.
        SKColor body = Paints[(index * 7 + index / Shapes.Length) % Paints.Length];
        int variant = index / Shapes.Length;
        return SkiaImage.Render($"car_{index + 1}", Width, Height, c => Car(c, shape, body, variant));
    }

    /// <summary>
    /// Flips y, since canvas y grows downwards, and leaves margins of 10 pixels at the sides and 8
    /// above and below. (0, 0) lands on (10, 142) and (1, 1) on (310, 8), so one unit is 300 pixels
    /// across but only 134 up.
    /// </summary>
    private static SKPoint Map((float X, float Y) p) => new(10 + p.X * (Width - 20), Height - 8 - p.Y * (Height - 16));

    /// <summary>
    /// The points are mapped first, so the radius is in pixels. GetFillPath bakes the corner effect
    /// into a real path, which can then be filled, used as a clip and measured. The caller owns the
    /// result and must dispose it.
    /// </summary>
    private static SKPath Rounded((float X, float Y)[] points, float radius)
    {
        using SKPath sharp = Paint.Polygon([.. points.Select(Map)]);
        using var corner = SKPathEffect.CreateCorner(radius);
        using var p = new SKPaint { PathEffect = corner };
        var result = new SKPath();
        p.GetFillPath(sharp, result);
        return result;
    }

    private static void Car(SKCanvas c, Shape shape, SKColor color, int variant)
    {
        SKColor outline = Palette.Shade(color, 0.3f).WithAlpha(255);
        // Paints whose channels add up to less than 180 take a fixed near-black outline. In the
        // table that is only 0xFF2A2D3A, at 42 + 45 + 58 = 145; the next darkest, 0xFF8A1626,
        // reaches 198.
        if (color.Red + color.Green + color.Blue < 180) outline = new SKColor(0xFF0C0D14);
        using SKPath cabin = Rounded(shape.Cabin, 12);
        // The cabin goes down before the hull, which then covers its lower edge, so the two
        // outlines need not meet exactly.
        Paint.Glossy(c, cabin, Palette.Shade(color, 1.15f), Palette.Shade(color, 0.9f), outline, 3, gloss: false);
        using (SKPath glass = Rounded(Inset(shape.Cabin, 0.025f), 8))
        {
            using var p = new SKPaint { IsAntialias = true };
            p.Shader = SKShader.CreateLinearGradient(glass.Bounds.Location, new SKPoint(glass.Bounds.Right, glass.Bounds.Bottom), [new SKColor(0xFFB8EAFF), new SKColor(0xFF3D7FC8)], SKShaderTileMode.Clamp);
            c.DrawPath(glass, p);
            SKRect g = glass.Bounds;
            using var pillar = new SKPaint { IsAntialias = true, Color = Palette.Shade(color, 0.85f), StrokeWidth = 5 };
            // Narrow cabins get no pillar: the glass of the roadster is about 32 pixels wide and
            // that of the cabriolet about 59, both under the limit.
            if (g.Width > 60) c.DrawLine(g.MidX + 4, g.Top, g.MidX - 2, g.Bottom, pillar);
        }
        using SKPath hull = Rounded(shape.Body, 16);
        Paint.Glossy(c, hull, Palette.Shade(color, 1.3f), Palette.Shade(color, 0.78f), outline, 3, gloss: false);
        SKRect hb = hull.Bounds;
        // A long highlight along the flank, and a darker sill.
        c.Save();
        // The sill and the stripe are plain rectangles as wide as the hull's bounding box, and
        // this clip trims them to the rounded outline. It must end before the wing and the wheels,
        // which reach outside the hull.
        c.ClipPath(hull, SKClipOperation.Intersect, true);
        using (var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(110) })
        {
            c.DrawRoundRect(new SKRect(hb.Left + 18, hb.Top + 6, hb.Right - 30, hb.Top + 12), 3, 3, shine);
        }
        using (var sill = new SKPaint { Color = new SKColor(0x40000000) }) c.DrawRect(new SKRect(hb.Left, hb.Bottom - 10, hb.Right, hb.Bottom), sill);
        // Variant 0 gets a fully transparent colour, which the alpha test below turns into no
        // stripe at all.
        SKColor stripe = variant switch { 0 => SKColors.White.WithAlpha(0), 1 => SKColors.White.WithAlpha(220), _ => Palette.Shade(color, 0.45f) };
        if (stripe.Alpha > 0)
        {
            using var s = new SKPaint { Color = stripe };
            c.DrawRect(new SKRect(hb.Left, hb.MidY - 2, hb.Right, hb.MidY + 4), s);
        }
        c.Restore();
        using (var line = new SKPaint { IsAntialias = true, Color = Palette.Shade(color, 0.6f), StrokeWidth = 2, Style = SKPaintStyle.Stroke })
        {
            float doorX = Map((0.48f, 0)).X;
            c.DrawLine(doorX, hb.Top + 8, doorX, hb.Bottom - 12, line);
            c.DrawLine(doorX + 18, hb.MidY - 6, doorX + 30, hb.MidY - 6, line);
        }
        // Body[2] is the nose and the last point the tail, so the lamps follow the height of each
        // shape. The saloon's headlamp sits at 0.36 - 0.05 = 0.31, about 100 pixels from the top.
        SKPoint head = Map((0.97f, shape.Body[2].Y - 0.05f)), tail = Map((0.03f, shape.Body[^1].Y - 0.06f));
        using (var lamp = new SKPaint { IsAntialias = true, Color = new SKColor(0xFFFFF3B0) }) c.DrawOval(new SKRect(head.X - 10, head.Y - 5, head.X + 4, head.Y + 5), lamp);
        using (var lamp = new SKPaint { IsAntialias = true, Color = new SKColor(0xFFFF3B3B) }) c.DrawRoundRect(new SKRect(tail.X - 3, tail.Y - 5, tail.X + 9, tail.Y + 5), 3, 3, lamp);
        // The "or" joins patterns within the "is" test, so variant 2 is required for all four
        // names. The wing therefore appears on car_26, car_27, car_33 and car_34.
        if (variant == 2 && shape.Name is "supercar" or "hypercar" or "gt" or "coupe")
        {
            // The last but one point of these four outlines is the top of the rear deck; the wing
            // floats 0.1, about 13 pixels, above it.
            SKPoint wing = Map((0.06f, shape.Body[^2].Y + 0.1f));
            using SKPath w = Paint.RoundRect(new SKRect(wing.X - 8, wing.Y - 4, wing.X + 40, wing.Y + 4), 3);
            Paint.Glossy(c, w, Palette.Shade(color, 0.6f), Palette.Shade(color, 0.4f), outline, 2, gloss: false);
        }
        foreach (float wx in new[] { shape.RearWheel, shape.FrontWheel })
        {
            // The centre lies one radius above the ground, so the tyre touches y = 0 whatever its
            // size.
            SKPoint at = Map((wx, shape.WheelRadius));
            // Scaled by the vertical factor of Map, to agree with the height of the centre. A
            // radius of 0.13 gives 17.4 pixels.
            float r = shape.WheelRadius * (Height - 16);
            using SKPath tyre = Paint.Circle(at.X, at.Y, r);
            Paint.Glossy(c, tyre, new SKColor(0xFF4A4E5E), new SKColor(0xFF181A22), new SKColor(0xFF0A0B10), 2, gloss: false);
            using SKPath rim = Paint.Circle(at.X, at.Y, r * 0.62f);
            Paint.Glossy(c, rim, new SKColor(0xFFF2F4F8), new SKColor(0xFF9AA2B6), new SKColor(0xFF3A4052), 1.5f, gloss: false);
            using var spoke = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF6A7286), StrokeWidth = 2.5f };
            for (int k = 0; k < 5; k++)
            {
                // The variant is added in radians, so the three versions of a shape show their
                // spokes turned differently.
                float a = k * MathF.Tau / 5 + variant;
                c.DrawLine(at.X, at.Y, at.X + MathF.Cos(a) * r * 0.55f, at.Y + MathF.Sin(a) * r * 0.55f, spoke);
            }
            using SKPath hub = Paint.Circle(at.X, at.Y, r * 0.16f);
            Paint.Solid(c, hub, Palette.Shade(color, 0.9f));
        }
    }

    private static (float X, float Y)[] Inset((float X, float Y)[] points, float d)
    {
        // Pulls each point towards the average of the corners, by d * 4 across and d * 5 up. With
        // d = 0.025 that is 10% and 12.5%, which leaves a frame of cabin colour around the glass.
        float cx = points.Average(p => p.X), cy = points.Average(p => p.Y);
        return [.. points.Select(p => (p.X + (cx - p.X) * d * 4, p.Y + (cy - p.Y) * d * 5))];
    }
}

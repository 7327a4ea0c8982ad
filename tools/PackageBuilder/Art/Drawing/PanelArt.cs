/*
 * Paints interface pieces onto a canvas the caller supplies, each laid out from the origin to the
 * given width and height, or size. The methods stack shapes from back to front, and the parts of
 * lower shapes left uncovered become rims, lips and borders, so the order of the draw calls
 * matters. Paths come largely from Paint's builders and are disposed here. Palette.Shade derives
 * many colours from one base: a factor below 1 scales the channels down, one above 1 moves them
 * towards white. Margins are fixed canvas units, so a very small size leaves no room for the inner
 * shapes.
 */
using SkiaSharp;

namespace Vellmark.PackageBuilder.Art.Drawing;

/// <summary>Interface pieces: chunky buttons, popup frames, ribbons, bars, toggles, tabs, tiles.</summary>
internal static class PanelArt
{
    /// <summary>A rounded button with a darker lip below and a glossy face, filling the canvas.</summary>
    public static void Button(SKCanvas c, float w, float h, SKColor color, float radius)
    {
        const float lip = 8, edge = 3;
        // At 0.55 a channel of 200 becomes 110, and at 0.32 it becomes 64, so lip and outline
        // follow whatever button colour is passed.
        SKColor dark = Palette.Shade(color, 0.55f), outline = Palette.Shade(color, 0.32f);
        using SKPath shadow = Paint.RoundRect(new SKRect(edge, edge + 2, w - edge, h - 1), radius);
        // A solid plate in the outline colour, not a blurred shadow; the smaller lip and face
        // drawn over it leave its edge visible as the outline.
        Paint.Solid(c, shadow, outline);
        using SKPath lipPath = Paint.RoundRect(new SKRect(edge + 1, edge + lip, w - edge - 1, h - edge), radius - 1);
        // The lip ends at h - 3 and the face at h - 11, so 8 units of the darker colour stay
        // visible under the face.
        Paint.Solid(c, lipPath, dark);
        using SKPath face = Paint.RoundRect(new SKRect(edge + 1, edge, w - edge - 1, h - edge - lip), radius - 1);
        using (var p = new SKPaint { IsAntialias = true })
        {
            // The plain colour sits in the middle, with a tint 35% of the way to white at the top
            // and a 10% darker shade at the bottom.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, edge), new SKPoint(0, h - lip), [Palette.Shade(color, 1.35f), color, Palette.Shade(color, 0.9f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(face, p);
        }
        using SKPath shine = Paint.RoundRect(new SKRect(edge + 10, edge + 5, w - edge - 10, edge + 5 + (h - lip) * 0.3f), radius * 0.6f);
        Paint.Solid(c, shine, SKColors.White.WithAlpha(95));
    }

    /// <summary>The popup body: a dark outline, a thick sky-blue rim and a cream panel, with a soft drop shadow.</summary>
    public static void PopupFrame(SKCanvas c, float w, float h, SKColor rim)
    {
        using SKPath outer = Paint.RoundRect(new SKRect(6, 4, w - 6, h - 10), 44);
        // The body stops 10 units above the canvas bottom to leave room for this shadow, which is
        // moved down by 6 and blurred.
        Paint.Shadow(c, outer, 6, 4, 80);
        Paint.Solid(c, outer, Palette.Shade(rim, 0.42f));
        using SKPath band = Paint.RoundRect(new SKRect(10, 8, w - 10, h - 14), 40);
        // Lies 4 units inside the dark body, which stays visible as the outline. With outline
        // width 0 Glossy draws no stroke, so the transparent colour has no effect.
        Paint.Glossy(c, band, Palette.Shade(rim, 1.3f), Palette.Shade(rim, 0.88f), SKColors.Transparent, 0, gloss: false);
        using SKPath inner = Paint.RoundRect(new SKRect(26, 26, w - 26, h - 30), 26);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 26), new SKPoint(0, h - 30), [new SKColor(0xFFFFFCF4), new SKColor(0xFFFFF1D6)], SKShaderTileMode.Clamp);
            c.DrawPath(inner, p);
        }
        // Centred on the panel's edge, so it darkens the seam by 1.5 units on the rim and 1.5 on
        // the cream.
        Paint.Stroke(c, inner, Palette.Shade(rim, 0.7f).WithAlpha(120), 3);
    }

    /// <summary>A recessed panel inside a popup.</summary>
    public static void Inset(SKCanvas c, float w, float h)
    {
        using SKPath box = Paint.RoundRect(new SKRect(2, 2, w - 2, h - 2), 22);
        Paint.Solid(c, box, new SKColor(0xFFF1DDB6));
        using SKPath face = Paint.RoundRect(new SKRect(2, 6, w - 2, h - 2), 20);
        // Starts 4 units lower than the darker box but shares its sides and bottom, so a strip
        // remains along the top and reads as the shade of a recess.
        Paint.Solid(c, face, new SKColor(0xFFFFEBC8));
    }

    /// <summary>A title ribbon: a banner with folded tails at both ends.</summary>
    public static void Ribbon(SKCanvas c, float w, float h, SKColor color)
    {
        SKColor dark = Palette.Shade(color, 0.6f), outline = Palette.Shade(color, 0.35f);
        float tail = 56, top = 10, bottom = h - 10, fold = 14;
        // Draws both tails before the band, which then covers their inner ends. The side is -1 for
        // left and 1 for right, and its sign mirrors the offsets.
        foreach (int side in new[] { -1, 1 })
        {
            // x0 is the outer end and x1 the inner one. On the left they are 4 and 64, while the
            // band starts at 50, so 14 units of tail are tucked under it. The notch, at x0 - side
            // * 18, lies at 22.
            float x0 = side < 0 ? 4 : w - 4, x1 = side < 0 ? tail + 8 : w - tail - 8;
            using SKPath t = Paint.Polygon(new SKPoint(x0, top + fold), new SKPoint(x1, top + fold), new SKPoint(x1, bottom + fold - 2),
                new SKPoint(x0, bottom + fold - 2), new SKPoint(x0 - side * 18, (top + bottom) / 2 + fold));
            Paint.Glossy(c, t, dark, Palette.Shade(dark, 0.85f), outline, 3, gloss: false);
            // The band's own edge: the small dark triangle runs from there to x1 along the band's
            // bottom, then down to the tail's lower corner, and looks like cloth folded behind.
            float xf = side < 0 ? tail - 6 : w - tail + 6;
            using SKPath f = Paint.Polygon(new SKPoint(xf, bottom), new SKPoint(x1 + side * -8 + side * 8, bottom), new SKPoint(x1, bottom + fold - 2));
            Paint.Solid(c, f, Palette.Shade(dark, 0.6f));
        }
        using SKPath band = Paint.RoundRect(new SKRect(tail - 6, top, w - tail + 6, bottom), 10);
        Paint.Glossy(c, band, Palette.Shade(color, 1.3f), Palette.Shade(color, 0.92f), outline, 3);
    }

    public static void BarBackground(SKCanvas c, float w, float h)
    {
        using SKPath bar = Paint.RoundRect(new SKRect(1, 1, w - 1, h - 1), h / 2 - 1);
        // The bar is h - 2 tall and its radius h / 2 - 1, half of that, so the ends are full
        // semicircles. The inner trough keeps the same rule with an inset of 4.
        Paint.Solid(c, bar, new SKColor(0xFF2B2F52));
        using SKPath inner = Paint.RoundRect(new SKRect(4, 4, w - 4, h - 4), h / 2 - 4);
        Paint.Solid(c, inner, new SKColor(0xFF474C78));
        using SKPath shade = Paint.RoundRect(new SKRect(4, 4, w - 4, h / 2), h / 4);
        // Black at about 25% over the upper half of the trough, making it look hollow.
        Paint.Solid(c, shade, new SKColor(0x40000000));
    }

    /// <summary>
    /// Uses the same inset of 4 and the same radius as the trough in BarBackground, so a fill drawn
    /// at equal size covers it exactly.
    /// </summary>
    public static void BarFill(SKCanvas c, float w, float h, SKColor color)
    {
        using SKPath fill = Paint.RoundRect(new SKRect(4, 4, w - 4, h - 4), h / 2 - 4);
        Paint.Glossy(c, fill, Palette.Shade(color, 1.35f), Palette.Shade(color, 0.85f), SKColors.Transparent, 0);
    }

    public static void Toggle(SKCanvas c, float w, float h, bool on)
    {
        SKColor color = on ? Palette.Green : new SKColor(0xFFB8BECC);
        using SKPath track = Paint.RoundRect(new SKRect(3, 3, w - 3, h - 3), h / 2 - 3);
        // The darker shade is at the top, the reverse of a raised piece, so the track looks
        // sunken.
        Paint.Glossy(c, track, Palette.Shade(color, 0.85f), Palette.Shade(color, 1.1f), Palette.Shade(color, 0.45f), 3, gloss: false);
        // The knob's centre shares its x with the centre of the track's rounded end. With w 100
        // and h 60 it is 70 when on and 30 when off, with radius 22 inside the track's 27.
        float r = h / 2 - 8, cx = on ? w - h / 2 : h / 2;
        using SKPath knob = Paint.Circle(cx, h / 2 - 1, r);
        Paint.Shadow(c, knob, 2, 2, 70);
        Paint.Glossy(c, knob, SKColors.White, new SKColor(0xFFE4E8F0), new SKColor(0xFF8A90A2), 1.5f);
    }

    public static void Tab(SKCanvas c, float w, float h, bool on)
    {
        SKColor color = on ? new SKColor(0xFFFFF8E8) : new SKColor(0xFF7FB8F0);
        using var tab = new SKPath();
        // Extends 30 units below the canvas, so the lower corners of radius 24 and the bottom
        // outline fall outside the clip. The tab then ends in a straight, open edge.
        tab.AddRoundRect(new SKRoundRect(new SKRect(3, 3, w - 3, h + 30), 24, 24));
        c.Save();
        c.ClipRect(new SKRect(0, 0, w, h));
        // Glossy takes its gradient from the whole path, including the hidden part, so the bottom
        // colour is not fully reached at the visible edge.
        Paint.Glossy(c, tab, Palette.Shade(color, on ? 1f : 1.2f), Palette.Shade(color, on ? 0.97f : 0.9f), on ? new SKColor(0xFF3A5A8C) : new SKColor(0xFF2F5A8C), 3, gloss: !on);
        c.Restore();
    }

    public static void RedDot(SKCanvas c, float s)
    {
        using SKPath dot = Paint.Circle(s / 2, s / 2, s / 2 - 2);
        // A white disc 3 units larger in radius than the red one, which leaves a ring around the
        // dot.
        Paint.Solid(c, dot, SKColors.White);
        using SKPath inner = Paint.Circle(s / 2, s / 2, s / 2 - 5);
        Paint.Glossy(c, inner, new SKColor(0xFFFF6A5E), new SKColor(0xFFE0202C), SKColors.Transparent, 0);
    }

    /// <summary>A tile behind a skin in the switch popup; the selected one glows gold.</summary>
    public static void SkinTile(SKCanvas c, float w, float h, bool selected, SKColor normal)
    {
        SKColor rim = selected ? new SKColor(0xFFFFB000) : Palette.Shade(normal, 0.7f);
        using SKPath outer = Paint.RoundRect(new SKRect(3, 3, w - 3, h - 5), 28);
        Paint.Shadow(c, outer, 3, 2, 60);
        Paint.Solid(c, outer, selected ? new SKColor(0xFFFFE36B) : Palette.Shade(normal, 1.15f));
        using SKPath inner = Paint.RoundRect(new SKRect(11, 11, w - 11, h - 13), 20);
        using (var p = new SKPaint { IsAntialias = true })
        {
            SKColor face = selected ? new SKColor(0xFFFFF4C2) : normal;
            // The highlight sits slightly above the middle and fades to the face colour at 70% of
            // the width.
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.45f), w * 0.7f, [Palette.Shade(face, 1.25f), face], SKShaderTileMode.Clamp);
            c.DrawPath(inner, p);
        }
        // Drawn last and centred on the outer edge, so its inner 2 units cover the border band and
        // leave 6 of its 8 visible at the sides.
        Paint.Stroke(c, outer, rim, 4);
    }

    /// <summary>A translucent dark pill behind counters on the main screen.</summary>
    public static void Pill(SKCanvas c, float w, float h)
    {
        using SKPath pill = Paint.RoundRect(new SKRect(1, 1, w - 1, h - 1), h / 2 - 1);
        Paint.Solid(c, pill, new SKColor(0x8C1B2040));
        // The path is inset by 1 and the stroke is 2 wide, so its outer half ends exactly at the
        // edge of the given size.
        Paint.Stroke(c, pill, new SKColor(0x40FFFFFF), 2);
    }
}

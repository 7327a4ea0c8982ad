/*
 * Turns text into a filled Skia path without a font file. BuildGlyphs maps a character to a width
 * and a delegate that draws its centre lines; Outline lays these out along a pen, scales them and
 * strokes them into one shape. InkWidth adds up the same advances without drawing, so a caller can
 * measure first and place the text after. Both rely on Advance, and a change to spacing in one
 * must be matched in the other or centred text will drift.
 */
using SkiaSharp;

namespace Vellmark.PackageBuilder.Art.Drawing;

/// <summary>
/// Our own chunky rounded lettering, drawn as centre lines stroked with round caps, so the art needs
/// no font file and looks the same on every machine. Glyph space: cap height 1, y down from the top.
/// Covers digits, capital letters, "x" and a few signs; unknown characters advance as a space.
/// </summary>
internal static class StrokeFont
{
    /// <summary>Stroke width in cap heights: bold and round.</summary>
    public const float Weight = 0.26f;

    /// <summary>
    /// Clear space between the ink of neighbouring glyphs, in cap heights. Advance adds it after a
    /// known glyph, and InkWidth takes the last one off again.
    /// </summary>
    private const float Gap = 0.1f;

    /// <summary>
    /// Keys are case-sensitive: 'x' and 'X' are different glyphs, and other lower-case letters are
    /// not found, so callers must pass capitals.
    /// </summary>
    private static readonly Dictionary<char, Glyph> Glyphs = BuildGlyphs();

    /// <summary>
    /// Width is the span of the centre lines, not of the ink. 'I' has width 0 and still prints a
    /// bar Weight wide.
    /// </summary>
    private sealed record Glyph(float Width, Action<SKPath> Draw);

    /// <summary>
    /// The filled outline of a text: its left edge at x, cap top at y (stroke included: the ink
    /// reaches Weight/2 beyond the centre lines on every side).
    /// </summary>
    public static SKPath Outline(string text, float x, float y, float capHeight, float tracking = 0f)
    {
        using var centre = new SKPath();
        // The pen starts half a stroke in, so a glyph whose centre line lies at 0 has its ink
        // begin exactly at the left edge.
        float pen = Weight / 2;
        foreach (char c in text)
        {
            if (Glyphs.TryGetValue(c, out Glyph? g))
            {
                // A fresh path for each glyph lets the translation move this glyph alone and not
                // the ones already placed.
                using var glyph = new SKPath();
                g.Draw(glyph);
                glyph.Transform(SKMatrix.CreateTranslation(pen, Weight / 2));
                centre.AddPath(glyph);
            }
            // Characters without a glyph still move the pen. Tracking is in glyph units here,
            // before scaling, so it grows with the cap height.
            pen += Advance(c) + tracking;
        }
        // Ink height is 1 + Weight; scale so that the whole ink is capHeight tall.
        float s = capHeight / (1 + Weight);
        // Scales first, then moves to (x, y), so x and y are in canvas units. With capHeight 63, s
        // is 63 / 1.26 = 50 and the stroke is 13 wide.
        centre.Transform(SKMatrix.CreateScaleTranslation(s, s, x, y));
        using var stroke = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Weight * s,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            IsAntialias = true,
        };
        var outline = new SKPath();
        // The stroke becomes an area of its own. Simplify then merges overlaps, such as the bar of
        // 'H' crossing its posts, so that stroking the outline again shows no inner edges; if it
        // gives null, the unmerged outline is used.
        stroke.GetFillPath(centre, outline);
        using SKPath simple = outline.Simplify() ?? new SKPath(outline);
        // simple is a separate path in both cases, so outline can go now. The caller owns the copy
        // returned below.
        outline.Dispose();
        return new SKPath(simple);
    }

    /// <summary>Ink width of a text whose whole ink is capHeight tall.</summary>
    public static float InkWidth(string text, float capHeight, float tracking = 0f)
    {
        float w = 0;
        // Tracking counts only between characters. For "11" the advances are 0.7 + 0.7; less the
        // last Gap that is 1.3, so the ink is 1.3 wide at a cap height of 1.26.
        for (int i = 0; i < text.Length; i++) w += Advance(text[i]) + (i < text.Length - 1 ? tracking : 0);
        w = w - Gap;
        return w * capHeight / (1 + Weight);
    }

    /// <summary>
    /// A known glyph takes its centre-line width, one stroke and the gap: 0.62 + 0.26 + 0.1 = 0.98
    /// for '0'. The 0.42 for a space or unknown character is the whole advance, with nothing added.
    /// </summary>
    private static float Advance(char c) => Glyphs.TryGetValue(c, out Glyph? g) ? g.Width + Weight + Gap : 0.42f;

    private static Dictionary<char, Glyph> BuildGlyphs()
    {
        // In the entries below, LineTo and a connected Arc go on from the last point, while Poly
        // begins a new contour. The order of calls inside a glyph therefore matters.
        var d = new Dictionary<char, Glyph>
        {
            ['0'] = new(0.62f, p => Ellipse(p, 0.31f, 0.5f, 0.31f, 0.5f)),
            ['1'] = new(0.34f, p => Poly(p, (0.02f, 0.24f), (0.3f, 0f), (0.3f, 1f))),
            ['2'] = new(0.62f, p =>
            {
                // Starts at the left and sweeps clockwise over the top to 395, that is 35 degrees,
                // the lower right. The next line runs from there down to the foot.
                Arc(p, 0.31f, 0.29f, 0.29f, 0.29f, 195, 200, false);
                p.LineTo(0.02f, 1f);
                p.LineTo(0.64f, 1f);
            }),
            ['3'] = new(0.6f, p =>
            {
                Arc(p, 0.29f, 0.26f, 0.27f, 0.26f, 200, 250, false);
                // The upper bowl ends at 200 + 250 = 450, straight down at y 0.52. This one starts
                // straight up at y 0.5, and connect bridges the small step at the waist.
                Arc(p, 0.29f, 0.75f, 0.31f, 0.25f, 270, 255, true);
            }),
            ['4'] = new(0.66f, p => Poly(p, (0.5f, 1f), (0.5f, 0f), (0f, 0.7f), (0.68f, 0.7f))),
            ['5'] = new(0.6f, p =>
            {
                Poly(p, (0.58f, 0f), (0.1f, 0f), (0.05f, 0.44f));
                // 222 degrees lies at about (0.06, 0.47), close to the end of the stem, so the
                // joining line is very short.
                Arc(p, 0.29f, 0.68f, 0.31f, 0.32f, 222, 285, true);
            }),
            ['6'] = new(0.62f, p =>
            {
                Ellipse(p, 0.31f, 0.68f, 0.31f, 0.32f);
                // The tail is its own contour and ends at (0, 0.68), the leftmost point of the
                // bowl.
                p.MoveTo(0.54f, 0.02f);
                p.QuadTo(0.0f, 0.12f, 0.0f, 0.68f);
            }),
            ['7'] = new(0.6f, p => Poly(p, (0f, 0f), (0.62f, 0f), (0.2f, 1f))),
            ['8'] = new(0.62f, p =>
            {
                Ellipse(p, 0.31f, 0.245f, 0.26f, 0.245f);
                Ellipse(p, 0.31f, 0.735f, 0.31f, 0.265f);
            }),
            ['9'] = new(0.62f, p =>
            {
                Ellipse(p, 0.31f, 0.32f, 0.31f, 0.32f);
                // Begins at the rightmost point of the bowl, so tail and bowl run into each other.
                p.MoveTo(0.62f, 0.32f);
                p.QuadTo(0.62f, 0.88f, 0.08f, 0.98f);
            }),
            ['A'] = new(0.7f, p => { Poly(p, (0f, 1f), (0.35f, 0f), (0.7f, 1f)); Poly(p, (0.14f, 0.66f), (0.56f, 0.66f)); }),
            ['B'] = new(0.58f, p =>
            {
                Poly(p, (0f, 0.48f), (0.3f, 0.48f));
                // A negative sweep runs counter-clockwise on screen: from the bottom of the bowl,
                // round the right side, to its top at (0.3, 0), where the next Poly begins.
                Arc(p, 0.3f, 0.24f, 0.24f, 0.24f, 90, -180, true);
                Poly(p, (0.3f, 0f), (0f, 0f), (0f, 1f), (0.32f, 1f));
                Arc(p, 0.32f, 0.74f, 0.26f, 0.26f, 90, -180, true);
                p.LineTo(0f, 0.48f);
            }),
            ['C'] = new(0.64f, p => Arc(p, 0.36f, 0.5f, 0.36f, 0.5f, 318, -276, false)),
            ['D'] = new(0.64f, p =>
            {
                Poly(p, (0.16f, 0f), (0f, 0f), (0f, 1f), (0.16f, 1f));
                Arc(p, 0.16f, 0.5f, 0.48f, 0.5f, 90, -180, true);
            }),
            ['E'] = new(0.54f, p => { Poly(p, (0.54f, 0f), (0f, 0f), (0f, 1f), (0.54f, 1f)); Poly(p, (0f, 0.5f), (0.44f, 0.5f)); }),
            ['F'] = new(0.52f, p => { Poly(p, (0.52f, 0f), (0f, 0f), (0f, 1f)); Poly(p, (0f, 0.5f), (0.42f, 0.5f)); }),
            ['G'] = new(0.68f, p =>
            {
                // Ends at 318 - 310 = 8 degrees, just below the middle of the right side, where
                // the lines turn in to form the bar.
                Arc(p, 0.36f, 0.5f, 0.36f, 0.5f, 318, -310, false);
                p.LineTo(0.72f, 0.56f);
                p.LineTo(0.42f, 0.56f);
            }),
            ['H'] = new(0.62f, p => { Poly(p, (0f, 0f), (0f, 1f)); Poly(p, (0.62f, 0f), (0.62f, 1f)); Poly(p, (0f, 0.5f), (0.62f, 0.5f)); }),
            ['I'] = new(0f, p => Poly(p, (0f, 0f), (0f, 1f))),
            ['J'] = new(0.5f, p =>
            {
                Poly(p, (0.5f, 0f), (0.5f, 0.72f));
                Arc(p, 0.25f, 0.72f, 0.25f, 0.28f, 0, 170, true);
            }),
            ['K'] = new(0.6f, p => { Poly(p, (0f, 0f), (0f, 1f)); Poly(p, (0.6f, 0f), (0f, 0.62f)); Poly(p, (0.2f, 0.46f), (0.62f, 1f)); }),
            ['L'] = new(0.52f, p => Poly(p, (0f, 0f), (0f, 1f), (0.52f, 1f))),
            ['M'] = new(0.8f, p => Poly(p, (0f, 1f), (0.04f, 0f), (0.4f, 0.7f), (0.76f, 0f), (0.8f, 1f))),
            ['N'] = new(0.62f, p => Poly(p, (0f, 1f), (0f, 0f), (0.62f, 1f), (0.62f, 0f))),
            ['O'] = new(0.74f, p => Ellipse(p, 0.37f, 0.5f, 0.37f, 0.5f)),
            ['P'] = new(0.58f, p =>
            {
                Poly(p, (0f, 1f), (0f, 0f), (0.3f, 0f));
                // From the top through the right to the bottom at (0.3, 0.56); the next line
                // closes the bowl against the stem.
                Arc(p, 0.3f, 0.28f, 0.28f, 0.28f, 270, 180, true);
                p.LineTo(0f, 0.56f);
            }),
            ['Q'] = new(0.76f, p => { Ellipse(p, 0.37f, 0.5f, 0.37f, 0.5f); Poly(p, (0.48f, 0.74f), (0.76f, 1.04f)); }),
            ['R'] = new(0.6f, p =>
            {
                Poly(p, (0f, 1f), (0f, 0f), (0.3f, 0f));
                Arc(p, 0.3f, 0.28f, 0.28f, 0.28f, 270, 180, true);
                p.LineTo(0f, 0.56f);
                Poly(p, (0.28f, 0.56f), (0.62f, 1f));
            }),
            ['S'] = new(0.6f, p =>
            {
                // Runs counter-clockwise from the upper right to 335 - 245 = 90 degrees, which is
                // (0.3, 0.51). The lower arc starts at that same point and curves the other way.
                Arc(p, 0.3f, 0.255f, 0.28f, 0.255f, 335, -245, false);
                Arc(p, 0.3f, 0.755f, 0.31f, 0.245f, 270, 248, true);
            }),
            ['T'] = new(0.66f, p => { Poly(p, (0f, 0f), (0.66f, 0f)); Poly(p, (0.33f, 0f), (0.33f, 1f)); }),
            ['U'] = new(0.62f, p =>
            {
                Poly(p, (0f, 0f), (0f, 0.66f));
                // From 180 back to 0 degrees passes 90, the bottom, so the arc links the left post
                // to the right one.
                Arc(p, 0.31f, 0.66f, 0.31f, 0.34f, 180, -180, true);
                p.LineTo(0.62f, 0f);
            }),
            ['V'] = new(0.68f, p => Poly(p, (0f, 0f), (0.34f, 1f), (0.68f, 0f))),
            ['W'] = new(0.92f, p => Poly(p, (0f, 0f), (0.22f, 1f), (0.46f, 0.28f), (0.7f, 1f), (0.92f, 0f))),
            ['X'] = new(0.64f, p => { Poly(p, (0f, 0f), (0.64f, 1f)); Poly(p, (0.64f, 0f), (0f, 1f)); }),
            ['Y'] = new(0.66f, p => { Poly(p, (0f, 0f), (0.33f, 0.5f), (0.66f, 0f)); Poly(p, (0.33f, 0.5f), (0.33f, 1f)); }),
            ['Z'] = new(0.6f, p => Poly(p, (0f, 0f), (0.6f, 0f), (0f, 1f), (0.6f, 1f))),
            ['x'] = new(0.5f, p => { Poly(p, (0f, 0.34f), (0.5f, 1f)); Poly(p, (0.5f, 0.34f), (0f, 1f)); }),
            ['+'] = new(0.56f, p => { Poly(p, (0f, 0.52f), (0.56f, 0.52f)); Poly(p, (0.28f, 0.24f), (0.28f, 0.8f)); }),
            ['-'] = new(0.36f, p => Poly(p, (0f, 0.55f), (0.36f, 0.55f))),
            ['!'] = new(0f, p => { Poly(p, (0f, 0f), (0f, 0.62f)); Poly(p, (0f, 0.99f), (0f, 1f)); }),
            ['.'] = new(0f, p => Poly(p, (0f, 0.99f), (0f, 1f))),
            [':'] = new(0f, p => { Poly(p, (0f, 0.3f), (0f, 0.31f)); Poly(p, (0f, 0.99f), (0f, 1f)); }),
            ['%'] = new(0.7f, p =>
            {
                Ellipse(p, 0.14f, 0.18f, 0.14f, 0.18f);
                Ellipse(p, 0.56f, 0.82f, 0.14f, 0.18f);
                Poly(p, (0.6f, 0f), (0.1f, 1f));
            }),
            ['¥'] = new(0.62f, p =>
            {
                Poly(p, (0f, 0f), (0.31f, 0.46f), (0.62f, 0f));
                Poly(p, (0.31f, 0.46f), (0.31f, 1f));
                Poly(p, (0.06f, 0.56f), (0.56f, 0.56f));
                Poly(p, (0.06f, 0.78f), (0.56f, 0.78f));
            }),
        };
        return d;
    }

    /// <summary>
    /// Starts a new contour and needs at least one point. A run of only 0.01, as in '.', becomes a
    /// round dot about Weight across once it is stroked with round caps.
    /// </summary>
    private static void Poly(SKPath p, params (float X, float Y)[] points)
    {
        p.MoveTo(points[0].X, points[0].Y);
        for (int i = 1; i < points.Length; i++) p.LineTo(points[i].X, points[i].Y);
    }

    /// <summary>
    /// Adds a closed contour, so glyphs that draw more after it begin with a move of their own.
    /// </summary>
    private static void Ellipse(SKPath p, float cx, float cy, float rx, float ry) =>
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));

    /// <summary>An elliptic arc; angles in degrees, 0 to the right, clockwise on screen.</summary>
    private static void Arc(SKPath p, float cx, float cy, float rx, float ry, float start, float sweep, bool connect) =>
        p.ArcTo(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), start, sweep, !connect);
}

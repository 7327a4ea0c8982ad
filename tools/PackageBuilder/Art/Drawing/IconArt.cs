/*
 * Draws each pictogram as vector shapes on the caller's canvas, over whatever is already there.
 * Positions and widths are fractions of s measured from (cx, cy), with y growing downwards, so an
 * icon scales as a whole. Shapes are painted back to front, and many icons rely on a later shape
 * to hide the ends or edges of an earlier one, so the order of the calls matters. Paths and paints
 * are created per call and disposed with it; DoubleCar builds on ToyCar.
 */
using SkiaSharp;

namespace Vellmark.PackageBuilder.Art.Drawing;

/// <summary>The game's pictograms, each drawn to fill a square of side s centred on (cx, cy).</summary>
internal static class IconArt
{
    public static void Coin(SKCanvas c, float cx, float cy, float s)
    {
        // The radius and o together come to 0.475 s, which stays within the half side of 0.5 s.
        float r = s * 0.44f, o = s * 0.035f;
        using SKPath rim = Paint.Circle(cx, cy, r);
        Paint.Glossy(c, rim, new SKColor(0xFFFFE36B), new SKColor(0xFFF59A0C), new SKColor(0xFF9A4A00), o, gloss: false);
        using SKPath face = Paint.Circle(cx, cy, r * 0.76f);
        Paint.Glossy(c, face, new SKColor(0xFFFFC629), new SKColor(0xFFFFE680), new SKColor(0xFFE08A0A), o * 0.6f, gloss: false);
        using SKPath star = Paint.Star(cx, cy + r * 0.02f, r * 0.5f, r * 0.22f);
        Paint.Glossy(c, star, new SKColor(0xFFFFF7C2), new SKColor(0xFFFFB11A), new SKColor(0xFFD27C05), o * 0.5f, gloss: false);
        // The layers are drawn with gloss off and one highlight goes on last, so it runs across
        // the rim, face and star together.
        Paint.Gloss(c, rim, 120);
    }

    public static void GoldIngot(SKCanvas c, float cx, float cy, float s)
    {
        float w = s * 0.9f, h = s * 0.62f, o = s * 0.035f;
        float top = cy - h * 0.45f, bottom = cy + h * 0.5f;
        using var body = new SKPath();
        // The outline runs from the left tip down round the bottom to the right tip, then back
        // along a rim that sags to 0.42 h below top in the middle. For s = 100 the tips are 90
        // apart.
        body.MoveTo(cx - w * 0.5f, top + h * 0.18f);
        body.QuadTo(cx - w * 0.42f, bottom, cx, bottom);
        body.QuadTo(cx + w * 0.42f, bottom, cx + w * 0.5f, top + h * 0.18f);
        body.QuadTo(cx + w * 0.22f, top + h * 0.45f, cx, top + h * 0.42f);
        body.QuadTo(cx - w * 0.22f, top + h * 0.45f, cx - w * 0.5f, top + h * 0.18f);
        body.Close();
        using var dome = new SKPath();
        dome.AddOval(new SKRect(cx - w * 0.26f, top - h * 0.08f, cx + w * 0.26f, top + h * 0.56f));
        // The dome goes first: its oval reaches 0.56 h below top, so the body, whose rim dips only
        // to 0.42 h, covers its lower edge and it seems to sit inside.
        Paint.Glossy(c, dome, new SKColor(0xFFFFF19A), new SKColor(0xFFFFB020), new SKColor(0xFF9A4A00), o);
        Paint.Glossy(c, body, new SKColor(0xFFFFD94A), new SKColor(0xFFE8850A), new SKColor(0xFF9A4A00), o);
        using SKPath spark = Paint.Star(cx + w * 0.3f, top + h * 0.05f, s * 0.09f, s * 0.025f, 4, 0);
        Paint.Solid(c, spark, SKColors.White);
    }

    public static void RedPacket(SKCanvas c, float cx, float cy, float s)
    {
        float w = s * 0.7f, h = s * 0.88f, o = s * 0.035f;
        var r = new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2);
        using SKPath body = Paint.RoundRect(r, s * 0.08f);
        Paint.Glossy(c, body, new SKColor(0xFFFF5B4F), new SKColor(0xFFD8141F), new SKColor(0xFF6E0610), o, gloss: false);
        using var flap = new SKPath();
        flap.MoveTo(r.Left, r.Top + h * 0.12f);
        // With its ends at 0.12 h and its control point at 0.55 h, the curve's lowest point is at
        // 0.335 h, about a third of the way down.
        flap.QuadTo(cx, r.Top + h * 0.55f, r.Right, r.Top + h * 0.12f);
        flap.LineTo(r.Right, r.Top + s * 0.08f);
        // The flap's top corners use the same 0.08 s inset as the body's corner radius, so they
        // follow the packet's outline; change the two together.
        flap.QuadTo(r.Right, r.Top, r.Right - s * 0.08f, r.Top);
        flap.LineTo(r.Left + s * 0.08f, r.Top);
        flap.QuadTo(r.Left, r.Top, r.Left, r.Top + s * 0.08f);
        flap.Close();
        Paint.Glossy(c, flap, new SKColor(0xFFFF8070), new SKColor(0xFFEF2E33), new SKColor(0xFF6E0610), o * 0.5f, gloss: false);
        // Centred at 0.36 h, the seal sits over the lowest point of the flap.
        float sr = s * 0.15f, sy = r.Top + h * 0.36f;
        using SKPath seal = Paint.Circle(cx, sy, sr);
        Paint.Glossy(c, seal, new SKColor(0xFFFFF08A), new SKColor(0xFFF5A511), new SKColor(0xFF8A3A00), o * 0.6f);
        TextArt.Draw(c, "¥", cx, sy, sr * 1.05f, new TextStyle(new SKColor(0xFFE8232E), new SKColor(0xFFB0101A), new SKColor(0xFFFFF3B0), 0.05f, 0, false));
        Paint.Gloss(c, body, 70);
    }

    public static void Bomb(SKCanvas c, float cx, float cy, float s)
    {
        float r = s * 0.34f, o = s * 0.035f;
        // The ball is moved left and down from the centre to make room for the fuse and spark at
        // the upper right.
        float bx = cx - s * 0.04f, by = cy + s * 0.1f;
        using var fuse = new SKPath();
        fuse.MoveTo(bx + r * 0.55f, by - r * 0.85f);
        fuse.QuadTo(bx + r * 0.9f, by - r * 1.45f, bx + r * 1.25f, by - r * 1.2f);
        // A wide dark stroke under a narrower light one leaves a dark border along both sides of
        // the fuse.
        Paint.Stroke(c, fuse, new SKColor(0xFF3A2A1A), s * 0.075f);
        Paint.Stroke(c, fuse, new SKColor(0xFFD9A066), s * 0.04f);
        using SKPath cap = Paint.RoundRect(SKRect.Create(bx + r * 0.22f, by - r * 1.12f, r * 0.6f, r * 0.45f), r * 0.08f);
        // Turns the cap about its own middle so it leans towards the fuse. Transform changes the
        // path itself, so it must come before the drawing.
        cap.Transform(SKMatrix.CreateRotationDegrees(40, bx + r * 0.52f, by - r * 0.9f));
        Paint.Glossy(c, cap, new SKColor(0xFF8C93A6), new SKColor(0xFF4A5062), new SKColor(0xFF15161E), o * 0.7f, gloss: false);
        using SKPath ball = Paint.Circle(bx, by, r);
        // Drawn after the cap and the fuse, so the ball hides their lower ends.
        Paint.Glossy(c, ball, new SKColor(0xFF5A6078), new SKColor(0xFF1C1E2A), new SKColor(0xFF0C0D14), o, gloss: false);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150) };
        c.DrawOval(new SKRect(bx - r * 0.62f, by - r * 0.66f, bx - r * 0.12f, by - r * 0.3f), shine);
        // Just beyond the fuse's end at (1.25 r, -1.2 r) from the ball's centre, so the glow and
        // the spark cover its tip.
        float sx = bx + r * 1.3f, sy = by - r * 1.25f;
        Paint.RadialGlow(c, sx, sy, s * 0.2f, new SKColor(0xFFFFE36B).WithAlpha(200));
        using SKPath spark = Paint.Star(sx, sy, s * 0.15f, s * 0.06f, 6, 0);
        Paint.Glossy(c, spark, new SKColor(0xFFFFF7A0), new SKColor(0xFFFF7A1A), new SKColor(0xFFC83A00), o * 0.4f, gloss: false);
    }

    public static void PlayVideo(SKCanvas c, float cx, float cy, float s)
    {
        float w = s * 0.86f, h = s * 0.66f, o = s * 0.035f;
        var r = new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2);
        using SKPath screen = Paint.RoundRect(r, s * 0.14f);
        Paint.Glossy(c, screen, new SKColor(0xFFFFB13B), new SKColor(0xFFFF6A1A), new SKColor(0xFF8A2A00), o);
        float t = s * 0.2f;
        using SKPath play = Paint.Polygon(new SKPoint(cx - t * 0.7f, cy - t), new SKPoint(cx + t, cy), new SKPoint(cx - t * 0.7f, cy + t));
        // The effect rounds the triangle's corners as it is painted, so the path is drawn directly
        // with this paint.
        using var round = SKPathEffect.CreateCorner(t * 0.25f);
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White, PathEffect = round };
        c.DrawPath(play, white);
    }

    public static void Cash(SKCanvas c, float cx, float cy, float s)
    {
        float w = s * 0.9f, h = s * 0.56f, o = s * 0.035f;
        // Counts down so the back note, shifted right by 0.05 s and up by 0.08 s, is painted first
        // and the front one covers it. Only the front note gets gloss.
        for (int i = 1; i >= 0; i--)
        {
            var r = new SKRect(cx - w / 2 + i * s * 0.05f, cy - h / 2 - i * s * 0.08f, cx + w / 2 + i * s * 0.05f, cy + h / 2 - i * s * 0.08f);
            using SKPath note = Paint.RoundRect(r, s * 0.06f);
            Paint.Glossy(c, note, new SKColor(0xFF8BEA7A), new SKColor(0xFF2EAF4A), new SKColor(0xFF0F5A22), o, gloss: i == 0);
        }
        using SKPath disc = Paint.Circle(cx, cy, h * 0.3f);
        Paint.Solid(c, disc, new SKColor(0xFFD9FFCF));
        TextArt.Draw(c, "¥", cx, cy, h * 0.38f, new TextStyle(new SKColor(0xFF1F9A3A), new SKColor(0xFF117A2A), new SKColor(0xFFD9FFCF), 0.02f, 0, false));
    }

    public static void Star(SKCanvas c, float cx, float cy, float s, bool filled = true)
    {
        using SKPath star = Paint.Star(cx, cy + s * 0.03f, s * 0.48f, s * 0.22f);
        // Both states share one path, so switching between them changes the colours and gloss but
        // not the shape or place.
        if (filled) Paint.Glossy(c, star, new SKColor(0xFFFFF27A), new SKColor(0xFFFFA412), new SKColor(0xFF9A4A00), s * 0.04f);
        else Paint.Glossy(c, star, new SKColor(0xFFC9CDD9), new SKColor(0xFF8E94A6), new SKColor(0xFF4A4F62), s * 0.04f, gloss: false);
    }

    public static void Lock(SKCanvas c, float cx, float cy, float s)
    {
        float o = s * 0.04f;
        using var shackle = new SKPath();
        // The sweep covers the upper half of the oval from left to right and ends at the right
        // side, so the next LineTo carries on down the right leg. The left leg needs its own
        // MoveTo back to the arc's start.
        shackle.AddArc(new SKRect(cx - s * 0.22f, cy - s * 0.42f, cx + s * 0.22f, cy + s * 0.02f), 180, 180);
        shackle.LineTo(cx + s * 0.22f, cy - s * 0.05f);
        shackle.MoveTo(cx - s * 0.22f, cy - s * 0.2f);
        shackle.LineTo(cx - s * 0.22f, cy - s * 0.05f);
        Paint.Stroke(c, shackle, new SKColor(0xFF4A4F62), s * 0.16f);
        Paint.Stroke(c, shackle, new SKColor(0xFFC9CFDC), s * 0.08f);
        using SKPath body = Paint.RoundRect(new SKRect(cx - s * 0.34f, cy - s * 0.1f, cx + s * 0.34f, cy + s * 0.42f), s * 0.09f);
        // The body's top is at -0.1 s and the shackle's legs end at -0.05 s, so painting it after
        // the shackle hides their cut ends.
        Paint.Glossy(c, body, new SKColor(0xFFFFD84A), new SKColor(0xFFF08A0C), new SKColor(0xFF8A3A00), o);
        using SKPath hole = Paint.Circle(cx, cy + s * 0.12f, s * 0.07f);
        Paint.Solid(c, hole, new SKColor(0xFF7A3300));
        using var slot = new SKPath();
        slot.MoveTo(cx, cy + s * 0.14f);
        slot.LineTo(cx, cy + s * 0.28f);
        Paint.Stroke(c, slot, new SKColor(0xFF7A3300), s * 0.06f);
    }

    public static void Check(SKCanvas c, float cx, float cy, float s)
    {
        using var tick = new SKPath();
        tick.MoveTo(cx - s * 0.32f, cy + s * 0.02f);
        tick.LineTo(cx - s * 0.08f, cy + s * 0.26f);
        tick.LineTo(cx + s * 0.36f, cy - s * 0.26f);
        // The two widths, 0.26 s and 0.16 s, leave a dark border of 0.05 s on each side of the
        // green tick.
        Paint.Stroke(c, tick, new SKColor(0xFF0F5A22), s * 0.26f);
        Paint.Stroke(c, tick, new SKColor(0xFF4CD964), s * 0.16f);
    }

    public static void Arrow(SKCanvas c, float cx, float cy, float s)
    {
        using SKPath arrow = Paint.Polygon(
            new SKPoint(cx - s * 0.38f, cy - s * 0.14f), new SKPoint(cx, cy - s * 0.14f), new SKPoint(cx, cy - s * 0.36f),
            new SKPoint(cx + s * 0.42f, cy), new SKPoint(cx, cy + s * 0.36f), new SKPoint(cx, cy + s * 0.14f),
            new SKPoint(cx - s * 0.38f, cy + s * 0.14f));
        using var round = SKPathEffect.CreateCorner(s * 0.05f);
        using var paint = new SKPaint { PathEffect = round };
        using var rounded = new SKPath();
        // Bakes the rounded corners into a new path, because Glossy takes a path and would not see
        // an effect set on this paint.
        paint.GetFillPath(arrow, rounded);
        Paint.Glossy(c, rounded, new SKColor(0xFFFFF3A0), new SKColor(0xFFFFB020), new SKColor(0xFF8A3A00), s * 0.04f);
    }

    public static void Close(SKCanvas c, float cx, float cy, float s)
    {
        using SKPath disc = Paint.Circle(cx, cy, s * 0.42f);
        Paint.Glossy(c, disc, new SKColor(0xFFFF7A6E), new SKColor(0xFFE0202C), new SKColor(0xFF6E0610), s * 0.045f);
        using var cross = new SKPath();
        float a = s * 0.15f;
        cross.MoveTo(cx - a, cy - a); cross.LineTo(cx + a, cy + a);
        cross.MoveTo(cx + a, cy - a); cross.LineTo(cx - a, cy + a);
        Paint.Stroke(c, cross, new SKColor(0xFF7A0A14), s * 0.15f);
        c.Save();
        // The white cross sits slightly above the dark one, so more dark shows below it, like a
        // shadow. Save and Restore keep the shift from reaching the caller's later drawing.
        c.Translate(0, -s * 0.015f);
        Paint.Stroke(c, cross, SKColors.White, s * 0.1f);
        c.Restore();
    }

    public static void Gear(SKCanvas c, float cx, float cy, float s)
    {
        using var gear = new SKPath();
        int teeth = 8;
        for (int i = 0; i < teeth * 4; i++)
        {
            float a = (i / (float)(teeth * 4)) * MathF.PI * 2;
            // Four points make a tooth: two on the outer radius, then two on the inner. Eight
            // teeth give 32 points, 11.25 degrees apart, and the step between the radii slopes the
            // tooth's sides.
            float r = (i % 4) < 2 ? s * 0.44f : s * 0.34f;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) gear.MoveTo(p); else gear.LineTo(p);
        }
        gear.Close();
        gear.AddCircle(cx, cy, s * 0.14f, SKPathDirection.CounterClockwise);
        // Under the even-odd rule the inner circle is a hole, so the background shows through the
        // middle.
        gear.FillType = SKPathFillType.EvenOdd;
        Paint.Glossy(c, gear, new SKColor(0xFFE6EAF2), new SKColor(0xFF9AA2B6), new SKColor(0xFF3A4052), s * 0.04f);
    }

    /// <summary>A ring of dots fading round, the now-loading spinner.</summary>
    public static void Spinner(SKCanvas c, float cx, float cy, float s)
    {
        const int dots = 10;
        for (int i = 0; i < dots; i++)
        {
            // Dot 0 is at the top and the rest follow clockwise, as y grows downwards.
            float a = -MathF.PI / 2 + i * 2 * MathF.PI / dots;
            // Dividing by dots - 1 makes the last dot reach exactly 1: the dots grow from 0.05 s
            // to 0.1 s in radius while going from faint to solid white.
            float t = i / (float)(dots - 1);
            float r = s * (0.05f + 0.05f * t);
            using var p = new SKPaint { IsAntialias = true, Color = Palette.Mix(new SKColor(0x40FFFFFF), SKColors.White, t) };
            c.DrawCircle(cx + s * 0.36f * MathF.Cos(a), cy + s * 0.36f * MathF.Sin(a), r, p);
        }
    }

    /// <summary>A small side-view toy car, for pictograms.</summary>
    public static void ToyCar(SKCanvas c, float cx, float cy, float s, SKColor body)
    {
        float o = s * 0.035f;
        // The shades of cabin and hull all come from body, so a caller picks one colour; the glass
        // and wheels are fixed.
        SKColor dark = Palette.Shade(body, 0.4f);
        using var cabin = new SKPath();
        cabin.MoveTo(cx - s * 0.26f, cy - s * 0.02f);
        cabin.LineTo(cx - s * 0.16f, cy - s * 0.26f);
        cabin.LineTo(cx + s * 0.12f, cy - s * 0.26f);
        cabin.LineTo(cx + s * 0.26f, cy - s * 0.02f);
        cabin.Close();
        using var corner = SKPathEffect.CreateCorner(s * 0.06f);
        using var rp = new SKPaint { PathEffect = corner };
        using var cabinRound = new SKPath();
        // Rounds the cabin's corners in the path itself, as Arrow does, so that Glossy can draw
        // it.
        rp.GetFillPath(cabin, cabinRound);
        Paint.Glossy(c, cabinRound, Palette.Shade(body, 1.3f), body, dark, o, gloss: false);
        using SKPath glass = Paint.RoundRect(new SKRect(cx - s * 0.15f, cy - s * 0.2f, cx + s * 0.14f, cy - s * 0.05f), s * 0.03f);
        Paint.Solid(c, glass, new SKColor(0xFFBFEFFF));
        using SKPath hull = Paint.RoundRect(new SKRect(cx - s * 0.44f, cy - s * 0.06f, cx + s * 0.44f, cy + s * 0.16f), s * 0.09f);
        // The hull's top at -0.06 s lies above the cabin's base at -0.02 s, so it covers the
        // joint. The wheels come last, over the hull's lower edge.
        Paint.Glossy(c, hull, Palette.Shade(body, 1.25f), Palette.Shade(body, 0.85f), dark, o);
        foreach (float wx in new[] { -0.26f, 0.26f })
        {
            using SKPath tyre = Paint.Circle(cx + s * wx, cy + s * 0.17f, s * 0.12f);
            Paint.Glossy(c, tyre, new SKColor(0xFF4A4E5E), new SKColor(0xFF1C1E28), new SKColor(0xFF0C0D14), o, gloss: false);
            using SKPath hub = Paint.Circle(cx + s * wx, cy + s * 0.17f, s * 0.05f);
            Paint.Solid(c, hub, new SKColor(0xFFD8DEE8));
        }
    }

    public static void DoubleCar(SKCanvas c, float cx, float cy, float s)
    {
        // The car is slightly smaller and lower than the icon's square, which leaves the upper
        // right for the badge.
        ToyCar(c, cx, cy + s * 0.08f, s * 0.95f, Palette.Purple);
        float bx = cx + s * 0.2f, by = cy - s * 0.26f;
        using SKPath badge = Paint.Circle(bx, by, s * 0.2f);
        // Painted after the car, because the badge reaches down over the roof.
        Paint.Glossy(c, badge, new SKColor(0xFFFFF08A), new SKColor(0xFFFFA412), new SKColor(0xFF8A3A00), s * 0.03f);
        TextArt.Draw(c, "x2", bx, by, s * 0.2f, new TextStyle(SKColors.White, new SKColor(0xFFFFF0D0), new SKColor(0xFF8A3A00), 0.14f, 0.04f, false));
    }
}

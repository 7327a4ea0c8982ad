using SkiaSharp;

namespace Vellmark.PackageBuilder.Art.Drawing;

/// <summary>The red-packet popups' pieces: the envelope, its flap, the gold seal, the reward card, light rays and the pointing hand.</summary>
internal static class RedPacketArt
{
    private static readonly SKColor EnvelopeTop = new(0xFFF8463F);
    private static readonly SKColor EnvelopeBottom = new(0xFFC8101C);
    private static readonly SKColor EnvelopeEdge = new(0xFF6E0610);
    private static readonly SKColor Trim = new(0xFFFFD66B);

    /// <summary>The envelope's body, to be sliced: a deep red rounded card with a thin gold line inside its edge.</summary>
    public static void Envelope(SKCanvas c, float w, float h)
    {
        using SKPath body = Paint.RoundRect(new SKRect(6, 4, w - 6, h - 10), 46);
        Paint.Shadow(c, body, 6, 4, 90);
        Paint.Glossy(c, body, EnvelopeTop, EnvelopeBottom, EnvelopeEdge, 4, gloss: false);
        using SKPath line = Paint.RoundRect(new SKRect(24, 22, w - 24, h - 28), 30);
        Paint.Stroke(c, line, Trim.WithAlpha(200), 3);
    }

    /// <summary>The flap over the envelope's top: a lighter red arc with a gold rim, wider than tall.</summary>
    public static void Flap(SKCanvas c, float w, float h)
    {
        using var flap = new SKPath();
        flap.MoveTo(4, 4);
        flap.LineTo(w - 4, 4);
        flap.LineTo(w - 4, h * 0.3f);
        flap.QuadTo(w / 2, h * 1.25f, 4, h * 0.3f);
        flap.Close();
        Paint.Shadow(c, flap, 6, 5, 80);
        Paint.Glossy(c, flap, new SKColor(0xFFFF7466), new SKColor(0xFFE42A2F), EnvelopeEdge, 2, gloss: false);
        using var rim = new SKPath();
        rim.MoveTo(4, h * 0.3f);
        rim.QuadTo(w / 2, h * 1.25f, w - 4, h * 0.3f);
        Paint.Stroke(c, rim, Trim, 5);
    }

    /// <summary>The round gold seal one taps to open a packet.</summary>
    public static void Seal(SKCanvas c, float s)
    {
        float cx = s / 2, cy = s / 2, r = s * 0.44f;
        using SKPath halo = Paint.Circle(cx, cy, r * 1.08f);
        Paint.Shadow(c, halo, s * 0.03f, s * 0.02f, 100);
        Paint.Solid(c, halo, new SKColor(0xFF8A3A00));
        using SKPath coin = Paint.Circle(cx, cy, r);
        Paint.Glossy(c, coin, new SKColor(0xFFFFF39A), new SKColor(0xFFF5A511), new SKColor(0xFF8A3A00), s * 0.012f);
        using SKPath ring = Paint.Circle(cx, cy, r * 0.8f);
        Paint.Stroke(c, ring, new SKColor(0xFFC8700A).WithAlpha(170), s * 0.02f);
    }

    /// <summary>The cream card that rises out of an opened packet, to be sliced.</summary>
    public static void Card(SKCanvas c, float w, float h)
    {
        using SKPath card = Paint.RoundRect(new SKRect(4, 4, w - 4, h - 8), 28);
        Paint.Shadow(c, card, 4, 3, 70);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, h - 8), [new SKColor(0xFFFFFBEF), new SKColor(0xFFFFE7B8)], SKShaderTileMode.Clamp);
            c.DrawPath(card, p);
        }
        Paint.Stroke(c, card, new SKColor(0xFFE9A93A), 3);
    }

    /// <summary>Soft gold rays with a glow in the middle, behind a reward.</summary>
    public static void Rays(SKCanvas c, float s)
    {
        Paint.Rays(c, s / 2, s / 2, s / 2, 16, new SKColor(0xB0FFE36B));
        Paint.RadialGlow(c, s / 2, s / 2, s * 0.36f, new SKColor(0xC0FFF6C0));
    }

    /// <summary>A white-gloved hand pointing up and to the left, with a dark outline.</summary>
    public static void Finger(SKCanvas c, float s)
    {
        SKColor glove = SKColors.White, edge = new(0xFF23264A);
        float u = s / 100f;
        using var hand = new SKPath();
        hand.AddRoundRect(new SKRect(30 * u, 44 * u, 84 * u, 94 * u), 18 * u, 18 * u);
        using var finger = new SKPath();
        finger.AddRoundRect(new SKRect(30 * u, 6 * u, 48 * u, 62 * u), 9 * u, 9 * u);
        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRect(14 * u, 50 * u, 40 * u, 66 * u), 8 * u, 8 * u);
        c.Save();
        c.RotateDegrees(-20, s / 2, s / 2);
        foreach (SKPath part in new[] { hand, finger, thumb })
        {
            using var outline = new SKPaint { IsAntialias = true, Color = edge, Style = SKPaintStyle.Stroke, StrokeWidth = 7 * u, StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(part, outline);
        }
        foreach (SKPath part in new[] { hand, finger, thumb }) Paint.Solid(c, part, glove);
        using var knuckles = new SKPath();
        for (int i = 0; i < 3; i++)
        {
            knuckles.MoveTo((52 + i * 10) * u, 48 * u);
            knuckles.LineTo((52 + i * 10) * u, 60 * u);
        }
        Paint.Stroke(c, knuckles, new SKColor(0xFFB8C0D8), 3 * u);
        c.Restore();
    }
}

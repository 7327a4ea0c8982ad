/*
 * Draws the pictures used by panels and popups, each method returning one texture of fixed size
 * under a fixed name. Each passes SkiaImage.Render a callback that builds its picture from back to
 * front with the shared helpers: Paint for shapes, glows and outlines, IconArt for stars, coins
 * and the video icon, TextArt for lettering. The positions are literal pixels for the stated
 * canvas size, so a change of size means moving the contents too. Methods with a parameter use it
 * for the name as well as the look.
 */
using SkiaSharp;
using Vellmark.Engine.Assets;
using Vellmark.PackageBuilder.Art.Drawing;

namespace Vellmark.PackageBuilder.Art.Textures;

/// <summary>The pictures of the panels ("texture/UI/…", "texture/UIRedPacket/…", the coin and the default avatar).</summary>
internal static class UiTextures
{
    /// <summary>Combo pictures: combo_1 is two merges in a row ("COMBO x2"), combo_5 six and more.</summary>
    public static Texture2D Combo(int n) => SkiaImage.Render($"combo_{n}", 420, 220, c =>
    {
        SKColor[] colors = [new(0xFF3FC5F5), new(0xFF4FD05A), new(0xFFFF9326), new(0xFFFF4F9A), new(0xFFA65BFF)];
        // n has to be 1 to 5, as there are five colours; 0 or 6 fails here with an index error.
        SKColor color = colors[n - 1];
        // The picture grows with n: combo_1 has 14 rays, 3 stars and a number of size 88, combo_5
        // has 22 rays, 7 stars and size 104.
        Paint.Rays(c, 210, 112, 200, 12 + n * 2, color.WithAlpha(120), n * 0.2f);
        for (int i = 0; i < n + 2; i++)
        {
            // Each star has a generator named after both n and its own number, so adding a star
            // does not move the others.
            var random = ArtRandom.For($"combo star {n} {i}");
            IconArt.Star(c, 40 + random.NextFloat() * 340, 20 + random.NextFloat() * 180, 20 + random.NextFloat() * 16);
        }
        TextArt.Draw(c, "COMBO", 210, 70, 62, new TextStyle(SKColors.White, new SKColor(0xFFFFF3C2), Palette.Shade(color, 0.35f), 0.14f, 0.08f), 380, 0.02f);
        // The number shown is one more than n, so combo_1 reads "x2" and combo_5 "x6".
        TextArt.Draw(c, "x" + (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 210, 152, 84 + n * 4, TextStyle.Gold, 300);
    });

    public static Texture2D Clearance() => SkiaImage.Render("tex_clearance", 560, 240, c =>
    {
        Paint.Rays(c, 280, 130, 260, 18, new SKColor(0xA0FFE36B));
        using SKPath ribbon = Paint.RoundRect(new SKRect(40, 110, 520, 200), 24);
        Paint.Glossy(c, ribbon, new SKColor(0xFFFF7A6E), new SKColor(0xFFE0202C), new SKColor(0xFF6E0610), 5);
        // Centres at x = 180, 280 and 380; the middle star is larger and sits 18 pixels higher.
        // They follow the ribbon so that they lie in front of it.
        for (int i = -1; i <= 1; i++) IconArt.Star(c, 280 + i * 100, 64 - (i == 0 ? 18 : 0), i == 0 ? 96 : 74);
        TextArt.Draw(c, "LEVEL CLEAR!", 280, 156, 54, TextStyle.White, 440);
    });

    /// <summary>The video-ad picture of the clearance popup.</summary>
    public static Texture2D Ad(bool dark) => SkiaImage.Render(dark ? "tex_ad_black" : "tex_ad", 400, 140, c =>
    {
        // Only the colours and the text style depend on the flag. The layout is the same, so the
        // two pictures can be swapped without anything shifting.
        SKColor color = dark ? new SKColor(0xFF3A3F5C) : Palette.Orange;
        using SKPath body = Paint.RoundRect(new SKRect(6, 6, 394, 130), 36);
        Paint.Glossy(c, body, Palette.Shade(color, 1.3f), Palette.Shade(color, 0.85f), Palette.Shade(color, 0.35f), 5);
        IconArt.PlayVideo(c, 86, 68, 92);
        TextArt.Draw(c, "x2 BONUS", 250, 68, 46, dark ? new TextStyle(new SKColor(0xFFC9CDD9), new SKColor(0xFF9AA0B2), new SKColor(0xFF15161E)) : TextStyle.White, 250);
    });

    /// <summary>The light burst behind rewards.</summary>
    public static Texture2D Burst() => SkiaImage.Render("tex_public", 512, 512, c =>
    {
        Paint.Rays(c, 256, 256, 256, 20, new SKColor(0xC0FFF3A0));
        // Painted over the rays, so it softens the point in the middle where they all meet.
        Paint.RadialGlow(c, 256, 256, 170, new SKColor(0xE0FFFFFF));
    });

    public static Texture2D FlyTip() => SkiaImage.Render("common_fly_tip", 520, 84, c =>
    {
        using SKPath pill = Paint.RoundRect(new SKRect(2, 2, 518, 82), 40);
        // The shape is 80 pixels high with a radius of 40, which makes the ends half circles. Its
        // 2 pixel margin leaves room for the outer half of the 3 pixel outline.
        Paint.Solid(c, pill, new SKColor(0xC81B2040));
        Paint.Stroke(c, pill, new SKColor(0x60FFFFFF), 3);
    });

    public static Texture2D AdPlaceholder() => SkiaImage.Render("ad_placeholder", 640, 110, c =>
    {
        using SKPath bar = Paint.RoundRect(new SKRect(4, 4, 636, 106), 20);
        Paint.Glossy(c, bar, new SKColor(0xFFEFF3FA), new SKColor(0xFFD5DCEA), new SKColor(0xFF9AA2B6), 3, gloss: false);
        // Dashes of 16 pixels with gaps of 10. The dash effect needs the Stroke style to show as a
        // broken line.
        using var dash = new SKPaint { IsAntialias = true, Color = new SKColor(0xFFB4BCCE), Style = SKPaintStyle.Stroke, StrokeWidth = 4, PathEffect = SKPathEffect.CreateDash([16, 10], 0) };
        c.DrawRoundRect(new SKRect(18, 18, 622, 92), 12, 12, dash);
        TextArt.Draw(c, "AD", 320, 55, 40, new TextStyle(new SKColor(0xFFC9CFDC), new SKColor(0xFFB4BCCE), new SKColor(0xFF8A92A6), 0.1f, 0, false));
    });

    public static Texture2D SettingsBackground() => SkiaImage.Render("tex_background", 600, 760, c =>
    {
        using SKPath panel = Paint.RoundRect(new SKRect(8, 8, 592, 748), 48);
        // The shadow has to come before the panel that casts it, as the panel then hides all but
        // its edge.
        Paint.Shadow(c, panel, 8, 6);
        Paint.Solid(c, panel, new SKColor(0xFF2B5C9E));
        using SKPath inner = Paint.RoundRect(new SKRect(16, 14, 584, 740), 42);
        Paint.Glossy(c, inner, new SKColor(0xFF7FD0FF), new SKColor(0xFF3A9BF0), SKColors.Transparent, 0, gloss: false);
        using SKPath sheet = Paint.RoundRect(new SKRect(36, 100, 564, 716), 30);
        Paint.Solid(c, sheet, new SKColor(0xFFFFF8E8));
        using var dots = new SKPaint { IsAntialias = true, Color = new SKColor(0x14FF9A1F) };
        for (int y = 120; y < 700; y += 36)
        {
            // Rows are 36 apart, so y / 36 goes up by one each time and every other row shifts by
            // 18: y = 120 gives 3 and starts at x = 78, y = 156 gives 4 and starts at 60. The loop
            // limits keep the dots inside the sheet without a clip, the lowest row being at y =
            // 696.
            for (int x = 60 + (y / 36 % 2) * 18; x < 550; x += 36) c.DrawCircle(x, y, 6, dots);
        }
    });

    public static Texture2D GoldPile() => SkiaImage.Render("tex_gold", 220, 170, c =>
    {
        Paint.RadialGlow(c, 110, 100, 100, new SKColor(0x90FFE36B));
        (float X, float Y, float S)[] coins = [(60, 120, 70), (160, 122, 70), (110, 126, 74), (84, 92, 70), (138, 92, 70), (110, 60, 74)];
        // The list order is the stacking order: three coins at the bottom, two above, one on top,
        // each drawn over those before it.
        foreach ((float x, float y, float s) in coins) IconArt.Coin(c, x, y, s);
    });

    public static Texture2D UserInfo(bool orange) => SkiaImage.Render(orange ? "tex_orange_user_info" : "tex_grey_user_info", 560, 170, c =>
    {
        // As with the ad picture, the flag changes the name and the colour but not the layout.
        SKColor color = orange ? new SKColor(0xFFFF9A2A) : new SKColor(0xFFB8BECC);
        using SKPath card = Paint.RoundRect(new SKRect(6, 6, 554, 160), 30);
        Paint.Shadow(c, card, 5, 4, 70);
        Paint.Glossy(c, card, Palette.Shade(color, 1.25f), Palette.Shade(color, 0.92f), Palette.Shade(color, 0.5f), 4);
        using SKPath slot = Paint.Circle(90, 83, 56);
        // The avatar's place: its centre at y = 83 is halfway down the card, which runs from 6 to
        // 160.
        Paint.Solid(c, slot, SKColors.White.WithAlpha(140));
        using var deco = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(40) };
        c.DrawCircle(500, 40, 70, deco);
        c.DrawCircle(440, 150, 50, deco);
    });

    public static Texture2D SkinStage() => SkiaImage.Render("tex_skin", 560, 380, c =>
    {
        Paint.Rays(c, 280, 200, 300, 16, new SKColor(0x70FFFFFF), 0.1f);
        using var spot = new SKPaint { IsAntialias = true };
        // Fades in from clear at the top to half-opaque cream at y = 300, where the beam ends.
        // That lower edge lies within the podium's top, which is drawn later and hides it.
        spot.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 300), [new SKColor(0x00FFFFFF), new SKColor(0x80FFF8D0)], SKShaderTileMode.Clamp);
        using SKPath beam = Paint.Polygon(new SKPoint(230, 0), new SKPoint(330, 0), new SKPoint(480, 300), new SKPoint(80, 300));
        c.DrawPath(beam, spot);
        using SKPath podiumSide = new();
        podiumSide.AddOval(new SKRect(70, 272, 490, 360));
        // The side is an oval of the same width as the top but lower. The top, drawn next, covers
        // all but a crescent at the front, which gives the podium its thickness.
        Paint.Solid(c, podiumSide, new SKColor(0xFF2F7BFF));
        using var top = new SKPath();
        top.AddOval(new SKRect(70, 250, 490, 334));
        Paint.Glossy(c, top, new SKColor(0xFF9FE3FF), new SKColor(0xFF4FB3FF), new SKColor(0xFF12306E), 4);
        using var ring = new SKPath();
        ring.AddOval(new SKRect(120, 266, 440, 320));
        Paint.Stroke(c, ring, SKColors.White.WithAlpha(150), 4);
    });

    public static Texture2D RedPacketPopup() => SkiaImage.Render("tex_red_pack_popup", 520, 700, c =>
    {
        Paint.Rays(c, 260, 300, 260, 18, new SKColor(0x80FFE36B));
        using SKPath body = Paint.RoundRect(new SKRect(40, 60, 480, 680), 44);
        Paint.Shadow(c, body, 10, 8);
        Paint.Glossy(c, body, new SKColor(0xFFFF5B4F), new SKColor(0xFFC8101C), new SKColor(0xFF6E0610), 6, gloss: false);
        using var flap = new SKPath();
        flap.MoveTo(40, 104);
        // A curve reaches only halfway to its control point, so the flap's tip is at y = 252, not
        // 400, and the seal, from 222 to 378, covers it. The upper corners below repeat the body's
        // radius of 44 to keep both outlines together.
        flap.QuadTo(260, 400, 480, 104);
        flap.LineTo(480, 104);
        flap.QuadTo(480, 60, 436, 60);
        flap.LineTo(84, 60);
        flap.QuadTo(40, 60, 40, 104);
        flap.Close();
        Paint.Glossy(c, flap, new SKColor(0xFFFF8070), new SKColor(0xFFE8262E), new SKColor(0xFF6E0610), 4, gloss: false);
        using var pattern = new SKPaint { IsAntialias = true, Color = new SKColor(0x30FFD23A), Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        // Radii run from 60 to 210. The largest ring spans x = 50 to 470 and ends at y = 680, so
        // it just fits the packet without a clip.
        for (int i = 0; i < 6; i++) c.DrawCircle(260, 470, 60 + i * 30, pattern);
        using SKPath seal = Paint.Circle(260, 300, 78);
        Paint.Shadow(c, seal, 6, 4);
        Paint.Glossy(c, seal, new SKColor(0xFFFFF08A), new SKColor(0xFFF5A511), new SKColor(0xFF8A3A00), 5);
        TextArt.Draw(c, "OPEN", 260, 300, 42, new TextStyle(new SKColor(0xFFE8232E), new SKColor(0xFFB0101A), new SKColor(0xFFFFF3B0), 0.08f, 0, false), 120);
        // Comes last so that the shine also lies over the flap and the seal.
        Paint.Gloss(c, body, 50);
    });

    public static Texture2D Coin() => SkiaImage.Render("coin", 128, 128, c => IconArt.Coin(c, 64, 64, 124));

    /// <summary>The default avatar: a smiling face on a round badge.</summary>
    public static Texture2D Head() => SkiaImage.Render("head", 128, 128, c =>
    {
        using SKPath badge = Paint.Circle(64, 64, 60);
        Paint.Glossy(c, badge, new SKColor(0xFF8FD8FF), new SKColor(0xFF3A9BF0), new SKColor(0xFF12306E), 3, gloss: false);
        using SKPath shoulders = Paint.RoundRect(new SKRect(26, 88, 102, 140), 30);
        c.Save();
        // The shoulders reach down to y = 140, past the badge and the canvas, so they are cut to
        // the badge's circle. The clip is lifted again before the face is drawn.
        c.ClipPath(badge, SKClipOperation.Intersect, true);
        Paint.Solid(c, shoulders, new SKColor(0xFFFF9326));
        c.Restore();
        using SKPath face = Paint.Circle(64, 56, 30);
        Paint.Glossy(c, face, new SKColor(0xFFFFE2C4), new SKColor(0xFFF5C49A), new SKColor(0xFF8A4A2A), 2, gloss: false);
        using var hair = new SKPath();
        // Takes the upper half of an oval centred at y = 52, and Close joins its ends with a
        // straight fringe just above the eyes at 58.
        hair.AddArc(new SKRect(33, 24, 95, 80), 180, 180);
        hair.Close();
        Paint.Solid(c, hair, new SKColor(0xFF4A2E1E));
        using var eye = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF23264A) };
        c.DrawCircle(53, 58, 3.5f, eye);
        c.DrawCircle(75, 58, 3.5f, eye);
        using var smile = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF8A2A2A), Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round };
        // Angles run clockwise from the right on a canvas, so 20 to 160 degrees is the lower part
        // of the oval, a smile. The false leaves out the lines to the centre.
        c.DrawArc(new SKRect(54, 60, 74, 76), 20, 140, false, smile);
        Paint.Gloss(c, badge, 70);
    });
}

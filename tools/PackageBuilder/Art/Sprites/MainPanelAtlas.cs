/*
 * Draws the main screen's pictures and packs them into one atlas. Build sends each drawing method
 * through SpriteDrawing: Draw gives a canvas of a chosen size and can attach a nine-slice border,
 * and Icon gives a centre and a size s of 0.92 times the square's side. Panel, Badge and Bubble
 * use pixel measures that belong with the borders listed in Build, so a changed corner radius
 * needs its border checked too. The other shapes are fractions of s, painted from back to front.
 */
using System.Numerics;
using SkiaSharp;
using Vellmark.Engine.Assets;
using Vellmark.PackageBuilder.Art.Drawing;

namespace Vellmark.PackageBuilder.Art.Sprites;

/// <summary>
/// "sprite/Atlas/MainPanel": the pictures of the main screen's heads-up display. Sprite names:
/// hud_panel (sliced dark bar behind the top rows), hud_light (sliced cream card), avatar_ring (the
/// avatar's gold frame), bubble (sliced speech bubble, tail up), btn_round (a glossy white disc to tint),
/// tile_2048, icon_task, icon_scene, icon_gift, icon_hand, glow, badge (sliced count badge).
/// </summary>
internal static class MainPanelAtlas
{
    public const string Path = "sprite/Atlas/MainPanel";

    public static SpriteAtlas Build()
    {
        // Borders must enclose the rounded corners, or stretching distorts them. A panel corner
        // ends at 2 + 30 = 32 px, inside its border of 34, which leaves 96 - 68 = 28 px to
        // stretch. The badge's round ends stop at 24 px, exactly its side border.
        var images = new List<SpriteImage>
        {
            SpriteDrawing.Draw("hud_panel", 96, 96, c => Panel(c, 96, 96, new SKColor(0xB8182048), new SKColor(0x66FFFFFF)), new Vector4(34, 34, 34, 34)),
            SpriteDrawing.Draw("hud_light", 96, 96, c => Panel(c, 96, 96, new SKColor(0xF0FFF8E8), new SKColor(0xFFE0A040)), new Vector4(34, 34, 34, 34)),
            SpriteDrawing.Draw("badge", 64, 48, c => Badge(c, 64, 48), new Vector4(24, 22, 24, 22)),
            SpriteDrawing.Draw("bubble", 120, 110, Bubble, new Vector4(40, 44, 40, 30)),
            SpriteDrawing.Icon("avatar_ring", 144, Ring),
            SpriteDrawing.Icon("btn_round", 144, Disc),
            SpriteDrawing.Icon("tile_2048", 112, Tile2048),
            SpriteDrawing.Icon("icon_task", 96, Task),
            SpriteDrawing.Icon("icon_scene", 96, SceneIcon),
            SpriteDrawing.Icon("icon_gift", 112, Gift),
            SpriteDrawing.Icon("icon_hand", 96, Hand),
            SpriteDrawing.Draw("glow", 128, 128, c => Paint.RadialGlow(c, 64, 64, 62, new SKColor(0xFFFFE58A))),
        };
        return AtlasPacker.Pack("MainPanel", images, 1024);
    }

    /// <summary>
    /// The box is inset by 2 px because the 3 px rim is centred on its edge and reaches 1.5 px
    /// outwards; without the inset the canvas would cut it off.
    /// </summary>
    private static void Panel(SKCanvas c, float w, float h, SKColor fill, SKColor rim)
    {
        using SKPath box = Paint.RoundRect(new SKRect(2, 2, w - 2, h - 2), 30);
        Paint.Solid(c, box, fill);
        Paint.Stroke(c, box, rim, 3);
    }

    /// <summary>
    /// The radius h / 2 - 2 is half the height left after the inset: for 48 px it is 22 of 44, so
    /// the ends are semicircles.
    /// </summary>
    private static void Badge(SKCanvas c, float w, float h)
    {
        using SKPath pill = Paint.RoundRect(new SKRect(2, 2, w - 2, h - 2), h / 2 - 2);
        Paint.Glossy(c, pill, new SKColor(0xFFFF6A5E), new SKColor(0xFFD91E2A), SKColors.White, 3);
    }

    private static void Bubble(SKCanvas c)
    {
        using var shape = new SKPath();
        shape.AddRoundRect(new SKRoundRect(new SKRect(4, 22, 116, 106), 26, 26));
        // The tail's base lies at y = 24, 2 px inside the body that starts at y = 22, so the fill
        // has no gap between them. Both contours run clockwise, so the overlap stays filled under
        // the default winding rule.
        shape.MoveTo(46, 24);
        shape.LineTo(60, 2);
        shape.LineTo(74, 24);
        shape.Close();
        Paint.Shadow(c, shape, 3, 2, 60);
        Paint.Solid(c, shape, new SKColor(0xFFFFFBEF));
        Paint.Stroke(c, shape, new SKColor(0xFFFF9620), 3);
    }

    private static void Ring(SKCanvas c, float cx, float cy, float s)
    {
        // Even-odd filling turns the inner circle into a hole. Under the default winding rule two
        // circles of the same direction would fill as a solid disc. The band is 0.09 s wide, about
        // 12 px in the 144 px sprite.
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddCircle(cx, cy, s * 0.5f);
        ring.AddCircle(cx, cy, s * 0.41f);
        Paint.Glossy(c, ring, new SKColor(0xFFFFF08A), new SKColor(0xFFE88A0A), new SKColor(0xFF8A3A00), s * 0.025f);
    }

    /// <summary>
    /// The face is smaller than the rim and sits higher, so the grey shows mostly below: 0.50 -
    /// 0.43 = 0.07 s at the bottom against 0.01 s at the top. This makes the button look raised.
    /// </summary>
    private static void Disc(SKCanvas c, float cx, float cy, float s)
    {
        using SKPath rim = Paint.Circle(cx, cy + s * 0.02f, s * 0.48f);
        Paint.Solid(c, rim, new SKColor(0xFF6A6E80));
        using SKPath face = Paint.Circle(cx, cy - s * 0.01f, s * 0.44f);
        Paint.Glossy(c, face, SKColors.White, new SKColor(0xFFD8DCE6), new SKColor(0xFF8C90A0), s * 0.02f);
    }

    private static void Tile2048(SKCanvas c, float cx, float cy, float s)
    {
        using SKPath tile = Paint.RoundRect(new SKRect(cx - s * 0.46f, cy - s * 0.46f, cx + s * 0.46f, cy + s * 0.46f), s * 0.16f);
        Paint.Glossy(c, tile, new SKColor(0xFFFFE36B), new SKColor(0xFFFF9620), new SKColor(0xFF8A3A00), s * 0.04f);
        TextArt.Draw(c, "2048", cx, cy, s * 0.22f, TextStyle.White, s * 0.8f);
    }

    private static void Task(SKCanvas c, float cx, float cy, float s)
    {
        using SKPath board = Paint.RoundRect(new SKRect(cx - s * 0.34f, cy - s * 0.4f, cx + s * 0.34f, cy + s * 0.44f), s * 0.08f);
        Paint.Glossy(c, board, new SKColor(0xFF8FD3FF), new SKColor(0xFF2F7BFF), new SKColor(0xFF123C80), s * 0.035f, gloss: false);
        using SKPath paper = Paint.RoundRect(new SKRect(cx - s * 0.25f, cy - s * 0.28f, cx + s * 0.25f, cy + s * 0.36f), s * 0.04f);
        Paint.Solid(c, paper, SKColors.White);
        for (int i = 0; i < 3; i++)
        {
            // The rows lie at -0.14, 0.02 and 0.18 s, evenly around 0.04 s, the middle of the
            // paper. Each has a tick centred at -0.15 s and a bar that starts at -0.08 s.
            float y = cy - s * 0.14f + i * s * 0.16f;
            using SKPath line = Paint.RoundRect(new SKRect(cx - s * 0.08f, y - s * 0.03f, cx + s * 0.18f, y + s * 0.03f), s * 0.03f);
            Paint.Solid(c, line, new SKColor(0xFFB8C4D8));
            IconArt.Check(c, cx - s * 0.15f, y, s * 0.14f);
        }
    }

    /// <summary>
    /// The hill's peaks are at -0.06 s and 0.02 s. The sun's lowest point is at -0.18 + 0.1 = -0.08
    /// s, so it stays clear of both.
    /// </summary>
    private static void SceneIcon(SKCanvas c, float cx, float cy, float s)
    {
        using SKPath sky = Paint.RoundRect(new SKRect(cx - s * 0.44f, cy - s * 0.4f, cx + s * 0.44f, cy + s * 0.4f), s * 0.12f);
        Paint.Glossy(c, sky, new SKColor(0xFF9FE3FF), new SKColor(0xFF4FB3FF), new SKColor(0xFF1F5A9C), s * 0.035f, gloss: false);
        using SKPath hill = Paint.Polygon(new SKPoint(cx - s * 0.42f, cy + s * 0.38f), new SKPoint(cx - s * 0.1f, cy - s * 0.06f), new SKPoint(cx + s * 0.12f, cy + s * 0.16f),
            new SKPoint(cx + s * 0.24f, cy + s * 0.02f), new SKPoint(cx + s * 0.42f, cy + s * 0.38f));
        Paint.Solid(c, hill, new SKColor(0xFF3CCB4C));
        using SKPath sun = Paint.Circle(cx + s * 0.2f, cy - s * 0.18f, s * 0.1f);
        Paint.Solid(c, sun, new SKColor(0xFFFFD23F));
    }

    /// <summary>
    /// The lid overlaps the top of the box, and one band is then drawn across both, so the ribbon
    /// runs on without a break at the lid's edge.
    /// </summary>
    private static void Gift(SKCanvas c, float cx, float cy, float s)
    {
        using SKPath box = Paint.RoundRect(new SKRect(cx - s * 0.38f, cy - s * 0.08f, cx + s * 0.38f, cy + s * 0.42f), s * 0.06f);
        Paint.Glossy(c, box, new SKColor(0xFFFF6A5E), new SKColor(0xFFD91E2A), new SKColor(0xFF6E0A12), s * 0.035f);
        using SKPath lid = Paint.RoundRect(new SKRect(cx - s * 0.44f, cy - s * 0.24f, cx + s * 0.44f, cy - s * 0.04f), s * 0.05f);
        Paint.Glossy(c, lid, new SKColor(0xFFFF8A80), new SKColor(0xFFE8232E), new SKColor(0xFF6E0A12), s * 0.035f);
        using SKPath band = Paint.RoundRect(new SKRect(cx - s * 0.07f, cy - s * 0.24f, cx + s * 0.07f, cy + s * 0.42f), s * 0.02f);
        Paint.Solid(c, band, new SKColor(0xFFFFD23F));
        foreach (int side in new[] { -1, 1 })
        {
            using var bow = new SKPath();
            // The conditions keep the left edge smaller than the right on both sides: side -1
            // gives -0.28 to -0.04 s and side 1 gives 0.04 to 0.28 s. The loops end at -0.22 s,
            // just below the lid's top edge at -0.24 s, so they touch it.
            bow.AddOval(new SKRect(cx + side * s * 0.04f - (side > 0 ? 0 : s * 0.24f), cy - s * 0.42f, cx + side * s * 0.04f + (side > 0 ? s * 0.24f : 0), cy - s * 0.22f));
            Paint.Glossy(c, bow, new SKColor(0xFFFFF08A), new SKColor(0xFFFFB000), new SKColor(0xFF8A3A00), s * 0.025f, gloss: false);
        }
    }

    private static void Hand(SKCanvas c, float cx, float cy, float s)
    {
        using SKPath finger = Paint.RoundRect(new SKRect(cx - s * 0.08f, cy - s * 0.44f, cx + s * 0.08f, cy + s * 0.1f), s * 0.08f);
        using SKPath palm = Paint.RoundRect(new SKRect(cx - s * 0.24f, cy - s * 0.06f, cx + s * 0.26f, cy + s * 0.42f), s * 0.14f);
        // The array sets the painting order: the palm first, then the finger, whose lower end
        // therefore shows on top of the palm down to 0.1 s.
        foreach (SKPath p in new[] { palm, finger }) Paint.Glossy(c, p, new SKColor(0xFFFFF1E0), new SKColor(0xFFFFD0A8), new SKColor(0xFF8A4A20), s * 0.03f, gloss: false);
    }
}

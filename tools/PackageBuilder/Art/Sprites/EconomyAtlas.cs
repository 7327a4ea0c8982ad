/*
 * Paints the sprites of the reward screens and packs them into one atlas. Build lists the fixed
 * sprites, then adds the tabs and avatars in loops, and hands the list to AtlasPacker. The private
 * methods are painters: some fill a canvas of a given width and height, others draw around a
 * centre at a given size, as SpriteDrawing.Icon expects. They layer shapes from back to front, so
 * the order of their calls is part of the picture.
 */
using System.Numerics;
using SkiaSharp;
using Vellmark.Engine.Assets;
using Vellmark.PackageBuilder.Art.Drawing;

namespace Vellmark.PackageBuilder.Art.Sprites;

/// <summary>
/// "sprite/Atlas/Economy": the pieces of the reward screens. Sprite names:
/// - amount cards (sliced): btn_cash, btn_cash_selected; a row card: card_white;
/// - withdraw tabs (sliced, named after their buttons): btn_withdraw_soon, btn_withdraw_soon_selected,
///   btn_for_newbie, btn_for_newbie_selected;
/// - day-task states: btn_lingqu (collectable), icon_quwancheng (in progress), btn_yiwancheng (collected);
/// - record states: stamp_success, stamp_failure, stamp_reviewing;
/// - pictures: lucky_packet (the draw's red packet), open_coin (its open button), piggy (the bank),
///   glow (a soft light), day_lock (the cover of a locked day), benefit_tag (sliced tag of a welfare amount),
///   banner_gold (sliced header plate), marquee_strip (sliced translucent strip);
/// - the banner's avatars "1" … "20": round faces in twenty colours.
/// </summary>
internal static class EconomyAtlas
{
    public const string Path = "sprite/Atlas/Economy";

    private static readonly SKColor CardCream = new(0xFFFFF6E0);
    private static readonly SKColor CardEdge = new(0xFFE3B46A);
    private static readonly SKColor SelectedFill = new(0xFFE8FBE3);
    /// <summary>
    /// Shared by the selected amount card and the selected tabs, so a change here recolours both.
    /// </summary>
    private static readonly SKColor SelectedEdge = new(0xFF279A27);

    /// <summary>
    /// Unselected and selected versions of a sprite keep the same size and border, so swapping them
    /// does not move the layout. Names must be unique, or the packer throws.
    /// </summary>
    public static SpriteAtlas Build()
    {
        var images = new List<SpriteImage>
        {
            SpriteDrawing.Draw("btn_cash", 120, 100, c => Card(c, 120, 100, CardCream, CardEdge, 4), new Vector4(34, 34, 34, 34)),
            SpriteDrawing.Draw("btn_cash_selected", 120, 100, c => Card(c, 120, 100, SelectedFill, SelectedEdge, 7), new Vector4(34, 34, 34, 34)),
            SpriteDrawing.Draw("card_white", 100, 100, c => Card(c, 100, 100, SKColors.White, new SKColor(0xFFE6D6B8), 3), new Vector4(36, 36, 36, 36)),
            SpriteDrawing.Draw("benefit_tag", 80, 44, c => Tag(c, 80, 44), new Vector4(22, 20, 22, 20)),
            SpriteDrawing.Draw("banner_gold", 160, 90, c => PanelArt.Button(c, 160, 90, Palette.Gold, 40), new Vector4(50, 36, 50, 44)),
            SpriteDrawing.Draw("marquee_strip", 96, 64, c => Strip(c, 96, 64), new Vector4(30, 30, 30, 30)),
            SpriteDrawing.Draw("day_lock", 100, 100, c => Card(c, 100, 100, new SKColor(0xB0404654), new SKColor(0xC0202430), 3), new Vector4(36, 36, 36, 36)),
            SpriteDrawing.Draw("btn_lingqu", 170, 84, c => TaskButton(c, 170, 84, Palette.Orange, IconArt.RedPacket)),
            SpriteDrawing.Draw("icon_quwancheng", 170, 84, c => TaskButton(c, 170, 84, Palette.Blue, IconArt.Arrow)),
            SpriteDrawing.Draw("btn_yiwancheng", 170, 84, c => TaskButton(c, 170, 84, new SKColor(0xFFA3AAB8), IconArt.Check)),
            SpriteDrawing.Icon("stamp_success", 120, (c, x, y, s) => Stamp(c, x, y, s, Palette.Green, IconArt.Check)),
            SpriteDrawing.Icon("stamp_failure", 120, (c, x, y, s) => Stamp(c, x, y, s, Palette.Red, IconArt.Close)),
            SpriteDrawing.Icon("stamp_reviewing", 120, (c, x, y, s) => Stamp(c, x, y, s, Palette.Orange, IconArt.Spinner)),
            SpriteDrawing.Draw("lucky_packet", 360, 460, c => LuckyPacket(c, 360, 460)),
            SpriteDrawing.Icon("open_coin", 200, OpenCoin),
            SpriteDrawing.Icon("piggy", 300, Piggy),
            SpriteDrawing.Draw("glow", 256, 256, c => Paint.RadialGlow(c, 128, 128, 128, new SKColor(0xFFFFE27A))),
        };
        // The tab's own colour shows only while it is unselected, darkened to 0.85 for the fill
        // and 0.6 for the edge. Both selected tabs look the same, cream with the shared green
        // edge.
        foreach ((string name, SKColor color) in new[] { ("btn_withdraw_soon", new SKColor(0xFFFFB347)), ("btn_for_newbie", new SKColor(0xFFFF7A59)) })
        {
            images.Add(SpriteDrawing.Draw(name, 120, 80, c => Card(c, 120, 80, Palette.Shade(color, 0.85f), Palette.Shade(color, 0.6f), 3), new Vector4(34, 30, 34, 30)));
            images.Add(SpriteDrawing.Draw(name + "_selected", 120, 80, c => Card(c, 120, 80, Palette.Cream, SelectedEdge, 6), new Vector4(34, 30, 34, 30)));
        }
        for (int i = 0; i < 20; i++)
        {
            // The remainder starts the palette again when it has fewer than twenty colours, so the
            // loop works with a palette of any length but zero.
            SKColor face = Palette.Numbers[i % Palette.Numbers.Length];
            // Names count from 1 while i counts from 0. The invariant culture keeps the digits the
            // same on each build machine.
            images.Add(SpriteDrawing.Icon((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 64, (c, x, y, s) => Avatar(c, x, y, s, face)));
        }
        return AtlasPacker.Pack("Economy", images, 1024);
    }

    /// <summary>
    /// Draws the shadow, then the fill, then the edge, so that the fill does not cover the edge.
    /// The rectangle stays 3 pixels off the canvas at the left, top and right and 5 at the bottom.
    /// </summary>
    private static void Card(SKCanvas c, float w, float h, SKColor fill, SKColor edge, float edgeWidth)
    {
        using SKPath card = Paint.RoundRect(new SKRect(3, 3, w - 3, h - 5), 26);
        Paint.Shadow(c, card, 3, 2, 50);
        Paint.Solid(c, card, fill);
        Paint.Stroke(c, card, edge, edgeWidth);
    }

    /// <summary>
    /// The radius is half the height of the inset rectangle, which makes the ends half circles: for
    /// h = 44 the shape is 42 high with radius 21.
    /// </summary>
    private static void Tag(SKCanvas c, float w, float h)
    {
        using SKPath tag = Paint.RoundRect(new SKRect(1, 1, w - 1, h - 1), h / 2 - 1);
        Paint.Glossy(c, tag, new SKColor(0xFFFF6A5E), new SKColor(0xFFE0202C), new SKColor(0xFF9E0F1E), 2);
    }

    private static void Strip(SKCanvas c, float w, float h)
    {
        using SKPath strip = Paint.RoundRect(new SKRect(1, 1, w - 1, h - 1), h / 2 - 1);
        // The fill has alpha 0xD8, 216 of 255, so what lies behind the strip shows through a
        // little; the edge is opaque.
        Paint.Solid(c, strip, new SKColor(0xD8FFF4D6));
        Paint.Stroke(c, strip, new SKColor(0xFFE8A23A), 3);
    }

    /// <summary>
    /// Puts an icon on a button. For 170 by 84 the icon is centred at (85, 38), 4 pixels above the
    /// middle, with a size of about 52. Save and Restore undo any transform or clip the icon
    /// painter leaves on the canvas.
    /// </summary>
    private static void TaskButton(SKCanvas c, float w, float h, SKColor color, Action<SKCanvas, float, float, float> icon)
    {
        PanelArt.Button(c, w, h, color, 30);
        c.Save();
        icon(c, w / 2, h / 2 - 4, h * 0.62f);
        c.Restore();
    }

    /// <summary>
    /// Layers a white circle, a coloured disc and an icon around one centre. At s = 120 the radii
    /// are 58 and 52, which leaves a white ring 6 pixels wide, and the icon gets a size of 66.
    /// </summary>
    private static void Stamp(SKCanvas c, float x, float y, float s, SKColor color, Action<SKCanvas, float, float, float> icon)
    {
        using SKPath ring = Paint.Circle(x, y, s / 2 - 2);
        Paint.Solid(c, ring, SKColors.White);
        using SKPath disc = Paint.Circle(x, y, s / 2 - 8);
        Paint.Glossy(c, disc, Palette.Shade(color, 1.25f), color, Palette.Shade(color, 0.5f), 3);
        icon(c, x, y, s * 0.55f);
    }

    /// <summary>
    /// Sizes are fractions of s, so the figure scales with the sprite. The head ends at 0.07 s
    /// below the centre and the body starts at 0.12 s, a gap of about 3 pixels at s = 64. The
    /// body's lower end just meets the rim of the disc.
    /// </summary>
    private static void Avatar(SKCanvas c, float x, float y, float s, SKColor face)
    {
        using SKPath disc = Paint.Circle(x, y, s / 2);
        Paint.Glossy(c, disc, Palette.Shade(face, 1.3f), face, Palette.Shade(face, 0.5f), 2);
        using SKPath head = Paint.Circle(x, y - s * 0.1f, s * 0.17f);
        Paint.Solid(c, head, SKColors.White.WithAlpha(230));
        using var body = new SKPath();
        body.AddOval(new SKRect(x - s * 0.28f, y + s * 0.12f, x + s * 0.28f, y + s * 0.5f));
        Paint.Solid(c, body, SKColors.White.WithAlpha(230));
    }

    /// <summary>
    /// Body, flap and rays are painted in that order. The flap repeats the body's inset of 10 and
    /// radius of 36 as the plain numbers 10 and 46, so a change to the body rectangle must be made
    /// there too.
    /// </summary>
    private static void LuckyPacket(SKCanvas c, float w, float h)
    {
        using SKPath body = Paint.RoundRect(new SKRect(10, 10, w - 10, h - 14), 36);
        Paint.Shadow(c, body, 6, 4, 80);
        Paint.Glossy(c, body, new SKColor(0xFFFF4B4B), new SKColor(0xFFC8101E), new SKColor(0xFF7A0610), 5);
        using var flap = new SKPath();
        flap.MoveTo(10, 60);
        // The control point lies at half the height, but the curve reaches only halfway to it: for
        // h = 460 it runs from y = 60 down to 145, not to 230.
        flap.QuadTo(w / 2, h * 0.5f, w - 10, 60);
        flap.LineTo(w - 10, 46);
        // Rounds the upper right corner from (w - 10, 46) to (w - 46, 10), roughly along the
        // body's own corner.
        flap.QuadTo(w - 10, 10, w - 46, 10);
        flap.LineTo(46, 10);
        flap.QuadTo(10, 10, 10, 46);
        flap.Close();
        Paint.Glossy(c, flap, new SKColor(0xFFFF6E5E), new SKColor(0xFFE02A2A), new SKColor(0xFF7A0610), 4);
        Paint.Rays(c, w / 2, h * 0.72f, w * 0.36f, 12, new SKColor(0x50FFE27A));
    }

    /// <summary>
    /// The smaller face is painted over the rim, so at s = 200 a ring 24 pixels wide stays visible
    /// between the radii 76 and 100.
    /// </summary>
    private static void OpenCoin(SKCanvas c, float x, float y, float s)
    {
        using SKPath rim = Paint.Circle(x, y, s / 2);
        Paint.Glossy(c, rim, new SKColor(0xFFFFE680), Palette.GoldDark, new SKColor(0xFF8A4A00), 4);
        using SKPath face = Paint.Circle(x, y, s * 0.38f);
        Paint.Glossy(c, face, Palette.Gold, new SKColor(0xFFF0A000), new SKColor(0xFFB86A00), 3);
    }

    /// <summary>
    /// Legs and ear are painted before the body, which hides their inner ends; snout, eye, slot and
    /// coin come after it and lie on top. Offsets are fractions of s from the centre, with positive
    /// x towards the snout.
    /// </summary>
    private static void Piggy(SKCanvas c, float x, float y, float s)
    {
        SKColor pink = new(0xFFFF9EC0), pinkDark = new(0xFFD9577F), edge = new(0xFF8C2A4A);
        // Each leg starts at 0.18 s below the centre, inside the body oval, and ends at 0.4 s.
        // Starting it lower could open a gap under the belly.
        foreach (float dx in new[] { -0.22f, 0.2f })
        {
            using SKPath leg = Paint.RoundRect(new SKRect(x + dx * s - s * 0.07f, y + s * 0.18f, x + dx * s + s * 0.07f, y + s * 0.4f), s * 0.04f);
            Paint.Glossy(c, leg, pink, pinkDark, edge, 3, gloss: false);
        }
        using SKPath ear = Paint.Polygon(new SKPoint(x - s * 0.2f, y - s * 0.22f), new SKPoint(x - s * 0.08f, y - s * 0.42f), new SKPoint(x + s * 0.02f, y - s * 0.24f));
        Paint.Glossy(c, ear, pink, pinkDark, edge, 3, gloss: false);
        using var body = new SKPath();
        body.AddOval(new SKRect(x - s * 0.4f, y - s * 0.3f, x + s * 0.36f, y + s * 0.28f));
        Paint.Glossy(c, body, new SKColor(0xFFFFC2D6), pink, edge, 4);
        using var snout = new SKPath();
        // Reaches from inside the body, whose right end is at 0.36 s, to 0.46 s, so it sticks out
        // by 30 pixels at s = 300.
        snout.AddOval(new SKRect(x + s * 0.26f, y - s * 0.08f, x + s * 0.46f, y + s * 0.1f));
        Paint.Glossy(c, snout, pink, pinkDark, edge, 3, gloss: false);
        using SKPath eye = Paint.Circle(x + s * 0.14f, y - s * 0.1f, s * 0.035f);
        Paint.Solid(c, eye, Palette.Ink);
        using SKPath slot = Paint.RoundRect(new SKRect(x - s * 0.12f, y - s * 0.3f, x + s * 0.08f, y - s * 0.25f), s * 0.02f);
        Paint.Solid(c, slot, edge);
        // Uses the middle of the slot, x - 0.02 s, so moving the slot means moving the coin as
        // well. It is painted last, in front of the slot.
        IconArt.Coin(c, x - s * 0.02f, y - s * 0.36f, s * 0.16f);
    }
}

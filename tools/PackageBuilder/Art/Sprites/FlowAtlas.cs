/*
 * Draws the popup pictures from code and packs them into one atlas. Build passes each private
 * drawing method to SpriteDrawing, which renders it on a canvas of its own, and then hands the
 * finished images to AtlasPacker. Methods run through Icon receive the centre and a size s of 0.92
 * times the square's side, so their shapes are fractions of s measured from the centre; Switch and
 * LevelUp work in canvas pixels instead. No state is shared between the methods, but the order of
 * calls inside each one matters, because later shapes cover earlier ones.
 */
using SkiaSharp;
using Vellmark.Engine.Assets;
using Vellmark.PackageBuilder.Art.Drawing;

namespace Vellmark.PackageBuilder.Art.Sprites;

/// <summary>
/// "sprite/Atlas/Flow": the pictures of the game-flow popups. Sprite names: "hand" (the tutorial's
/// pointing hand), "car_icon" and "scene_icon" (the new-item button's pictograms), "icon_sound",
/// "icon_music", "icon_vibrate", "icon_danmu" (the settings switches), "switch_on" and "switch_off"
/// (their track) with "switch_knob", "badge_2048", "badge_lv" (a plain star for a level number), "fail_car" (the wrecked car of the fail popup), "kuang"
/// (the avatar ring), "level_up" (the winged "LEVEL UP" plate), "question_mark".
/// </summary>
public static class FlowAtlas
{
    public const string Path = "sprite/Atlas/Flow";

    public static SpriteAtlas Build()
    {
        // Sprites are looked up by these names, so renaming one here breaks its users. The sizes
        // given to Switch repeat the canvas size of the same entry and must change together with
        // it.
        var images = new List<SpriteImage>
        {
            SpriteDrawing.Icon("hand", 160, Hand),
            SpriteDrawing.Icon("car_icon", 96, (c, x, y, s) => IconArt.ToyCar(c, x, y + s * 0.04f, s, Palette.Red)),
            SpriteDrawing.Icon("scene_icon", 96, Building),
            SpriteDrawing.Icon("icon_sound", 96, Speaker),
            SpriteDrawing.Icon("icon_music", 96, Note),
            SpriteDrawing.Icon("icon_vibrate", 96, Phone),
            SpriteDrawing.Icon("icon_danmu", 96, Bubble),
            SpriteDrawing.Draw("switch_on", 180, 84, c => Switch(c, 180, 84, true)),
            SpriteDrawing.Draw("switch_off", 180, 84, c => Switch(c, 180, 84, false)),
            SpriteDrawing.Icon("switch_knob", 72, Knob),
            SpriteDrawing.Icon("badge_2048", 120, (c, x, y, s) => Badge(c, x, y, s, "2048", Palette.Gold)),
            SpriteDrawing.Icon("badge_lv", 120, (c, x, y, s) => Badge(c, x, y, s, "", Palette.Blue)),
            SpriteDrawing.Icon("fail_car", 240, FailCar),
            SpriteDrawing.Icon("kuang", 160, Ring),
            SpriteDrawing.Draw("level_up", 560, 260, LevelUp),
            SpriteDrawing.Icon("question_mark", 96, (c, x, y, s) => TextArt.Draw(c, "?", x, y, s * 0.6f, TextStyle.White)),
        };
        return AtlasPacker.Pack("Flow", images, 1024);
    }

    /// <summary>
    /// The finger comes first so that the palm covers its lower end, and the folded knuckles then
    /// lie over the palm. In the 160 px sprite s is 147.2, which puts the fingertip at y = 80 -
    /// 0.44 * 147.2, about 15 px from the top.
    /// </summary>
    private static void Hand(SKCanvas c, float cx, float cy, float s)
    {
        SKColor skin = new(0xFFFFD9B8), outline = new(0xFF7A3E1C);
        float o = s * 0.035f;
        using SKPath finger = Paint.RoundRect(new SKRect(cx - s * 0.1f, cy - s * 0.44f, cx + s * 0.08f, cy + s * 0.05f), s * 0.09f);
        Paint.Glossy(c, finger, SKColors.White, skin, outline, o, gloss: false);
        using SKPath palm = Paint.RoundRect(new SKRect(cx - s * 0.14f, cy - s * 0.08f, cx + s * 0.36f, cy + s * 0.42f), s * 0.16f);
        Paint.Glossy(c, palm, SKColors.White, skin, outline, o, gloss: false);
        // The knuckle centres are 0.1 s apart and each is 0.11 s wide, so neighbours overlap
        // slightly and the fist shows no gaps.
        for (int k = 0; k < 3; k++)
        {
            float x = cx + s * (0.1f + k * 0.1f);
            using SKPath knuckle = Paint.RoundRect(new SKRect(x - s * 0.055f, cy - s * 0.14f, x + s * 0.055f, cy + s * 0.1f), s * 0.055f);
            Paint.Glossy(c, knuckle, SKColors.White, skin, outline, o * 0.8f, gloss: false);
        }
        using SKPath thumb = Paint.RoundRect(new SKRect(cx - s * 0.34f, cy + s * 0.02f, cx - s * 0.02f, cy + s * 0.18f), s * 0.08f);
        // Skia's y axis points down, so -30 degrees turns the thumb anticlockwise and its free
        // left end drops. The pivot lies inside the palm, which keeps the thumb attached.
        thumb.Transform(SKMatrix.CreateRotationDegrees(-30, cx - s * 0.1f, cy + s * 0.1f));
        Paint.Glossy(c, thumb, SKColors.White, skin, outline, o, gloss: false);
    }

    /// <summary>
    /// The low block is drawn second and hides the rightmost 0.06 s of the tower.
    /// </summary>
    private static void Building(SKCanvas c, float cx, float cy, float s)
    {
        float o = s * 0.04f;
        using SKPath tower = Paint.RoundRect(new SKRect(cx - s * 0.3f, cy - s * 0.36f, cx + s * 0.06f, cy + s * 0.4f), s * 0.05f);
        Paint.Glossy(c, tower, new SKColor(0xFF9FE0FF), Palette.Blue, Palette.Ink, o, gloss: false);
        using SKPath low = Paint.RoundRect(new SKRect(cx, cy - s * 0.1f, cx + s * 0.36f, cy + s * 0.4f), s * 0.05f);
        Paint.Glossy(c, low, new SKColor(0xFFFFE08A), Palette.Orange, Palette.Ink, o, gloss: false);
        for (int r = 0; r < 4; r++)
        {
            // The window columns span -0.24 to -0.16 s and -0.09 to -0.01 s, so the second one
            // ends just before the low block, which starts at the centre. The rows step down by
            // 0.16 s, from -0.28 s to a last lower edge at 0.28 s.
            for (int k = 0; k < 2; k++)
            {
                using SKPath w = Paint.RoundRect(new SKRect(cx - s * (0.24f - k * 0.15f), cy - s * (0.28f - r * 0.16f), cx - s * (0.16f - k * 0.15f), cy - s * (0.2f - r * 0.16f)), s * 0.015f);
                Paint.Solid(c, w, new SKColor(0xFFFFF8C0));
            }
        }
    }

    private static void Speaker(SKCanvas c, float cx, float cy, float s)
    {
        using SKPath cone = Paint.Polygon(new SKPoint(cx - s * 0.36f, cy - s * 0.12f), new SKPoint(cx - s * 0.16f, cy - s * 0.12f), new SKPoint(cx + s * 0.06f, cy - s * 0.34f),
            new SKPoint(cx + s * 0.06f, cy + s * 0.34f), new SKPoint(cx - s * 0.16f, cy + s * 0.12f), new SKPoint(cx - s * 0.36f, cy + s * 0.12f));
        Paint.Glossy(c, cone, SKColors.White, new SKColor(0xFFE0E8FF), Palette.Ink, s * 0.04f, gloss: false);
        for (int k = 0; k < 2; k++)
        {
            using var wave = new SKPath();
            float r = s * (0.16f + k * 0.12f);
            // Each wave is a quarter circle from -45 to 45 degrees around the middle of the cone's
            // right edge, with radii of 0.16 s and 0.28 s.
            wave.AddArc(new SKRect(cx + s * 0.06f - r, cy - r, cx + s * 0.06f + r, cy + r), -45, 90);
            // A wide dark stroke under a narrower white one gives the line an outline: (0.09 -
            // 0.05) / 2 leaves 0.02 s of ink on both sides. Swapping the two calls would hide the
            // white.
            Paint.Stroke(c, wave, Palette.Ink, s * 0.09f);
            Paint.Stroke(c, wave, SKColors.White, s * 0.05f);
        }
    }

    /// <summary>
    /// Both stems and the beam are one polygon, so the outline runs around the whole shape without
    /// seams at the joints. The heads are drawn afterwards and cover the stems' lower ends.
    /// </summary>
    private static void Note(SKCanvas c, float cx, float cy, float s)
    {
        using SKPath stem = Paint.Polygon(new SKPoint(cx - s * 0.1f, cy + s * 0.22f), new SKPoint(cx - s * 0.1f, cy - s * 0.3f), new SKPoint(cx + s * 0.3f, cy - s * 0.4f),
            new SKPoint(cx + s * 0.3f, cy + s * 0.12f), new SKPoint(cx + s * 0.22f, cy + s * 0.12f), new SKPoint(cx + s * 0.22f, cy - s * 0.22f),
            new SKPoint(cx - s * 0.02f, cy - s * 0.16f), new SKPoint(cx - s * 0.02f, cy + s * 0.22f));
        Paint.Glossy(c, stem, SKColors.White, new SKColor(0xFFE0E8FF), Palette.Ink, s * 0.04f, gloss: false);
        // Each pair is a head's centre in fractions of s. The right head sits 0.1 s higher, just
        // as the right stem ends 0.1 s higher than the left.
        foreach ((float x, float y) in new[] { (-0.2f, 0.26f), (0.12f, 0.16f) })
        {
            using SKPath head = Paint.Circle(cx + s * x, cy + s * y, s * 0.13f);
            Paint.Glossy(c, head, SKColors.White, new SKColor(0xFFE0E8FF), Palette.Ink, s * 0.04f, gloss: false);
        }
    }

    private static void Phone(SKCanvas c, float cx, float cy, float s)
    {
        using SKPath body = Paint.RoundRect(new SKRect(cx - s * 0.16f, cy - s * 0.34f, cx + s * 0.16f, cy + s * 0.34f), s * 0.07f);
        Paint.Glossy(c, body, SKColors.White, new SKColor(0xFFE0E8FF), Palette.Ink, s * 0.04f, gloss: false);
        using SKPath screen = Paint.RoundRect(new SKRect(cx - s * 0.1f, cy - s * 0.24f, cx + s * 0.1f, cy + s * 0.2f), s * 0.03f);
        Paint.Solid(c, screen, new SKColor(0xFF8FD3FF));
        // Multiplying the x offsets by side mirrors the zigzag, so both marks bend away from the
        // phone at the same heights. They start 0.27 s from the centre, clear of the body's edge
        // at 0.16 s.
        foreach (int side in new[] { -1, 1 })
        {
            using var wave = new SKPath();
            float x = cx + side * s * 0.27f;
            wave.MoveTo(x, cy - s * 0.2f);
            wave.LineTo(x + side * s * 0.06f, cy - s * 0.07f);
            wave.LineTo(x, cy + s * 0.06f);
            wave.LineTo(x + side * s * 0.06f, cy + s * 0.19f);
            Paint.Stroke(c, wave, Palette.Ink, s * 0.08f);
            Paint.Stroke(c, wave, SKColors.White, s * 0.04f);
        }
    }

    private static void Bubble(SKCanvas c, float cx, float cy, float s)
    {
        using SKPath box = Paint.RoundRect(new SKRect(cx - s * 0.38f, cy - s * 0.3f, cx + s * 0.38f, cy + s * 0.18f), s * 0.12f);
        using SKPath tail = Paint.Polygon(new SKPoint(cx - s * 0.14f, cy + s * 0.14f), new SKPoint(cx - s * 0.24f, cy + s * 0.38f), new SKPoint(cx + s * 0.06f, cy + s * 0.14f));
        // The tail starts 0.04 s above the box's lower edge so that the two shapes overlap.
        // Simplify then merges them into one contour; without it the outline would also run across
        // the joint. It returns null when it fails, and the unmerged path is used then.
        box.AddPath(tail);
        using SKPath whole = box.Simplify() ?? box;
        Paint.Glossy(c, whole, SKColors.White, new SKColor(0xFFE0E8FF), Palette.Ink, s * 0.04f, gloss: false);
        // The factor k - 1 puts the dots at -0.2, 0 and 0.2 s. Their height, -0.06 s, is the
        // middle of the box, which spans -0.3 to 0.18 s.
        for (int k = 0; k < 3; k++)
        {
            using SKPath dot = Paint.Circle(cx + s * (k - 1) * 0.2f, cy - s * 0.06f, s * 0.06f);
            Paint.Solid(c, dot, Palette.Blue);
        }
    }

    private static void Switch(SKCanvas c, float w, float h, bool on)
    {
        // For 180 by 84 the track is 74 px high and its radius is (84 - 10) / 2 = 37, exactly
        // half, so the ends are full semicircles.
        SKColor track = on ? Palette.Green : Palette.Grey;
        using SKPath body = Paint.RoundRect(new SKRect(4, 4, w - 4, h - 6), (h - 10) / 2);
        Paint.Glossy(c, body, Palette.Shade(track, 1.2f), Palette.Shade(track, 0.9f), Palette.Shade(track, 0.45f), 4, gloss: false);
        // The label moves to the left when on (x = 61) and to the right when off (x = 119), which
        // leaves the opposite half of the track free for the separate knob sprite.
        TextArt.Draw(c, on ? "开" : "关", on ? w * 0.34f : w * 0.66f, h / 2 - 2, h * 0.34f, TextStyle.White);
    }

    private static void Knob(SKCanvas c, float cx, float cy, float s)
    {
        using SKPath knob = Paint.Circle(cx, cy, s * 0.46f);
        Paint.Glossy(c, knob, SKColors.White, new SKColor(0xFFE4E8F0), new SKColor(0xFF5A6070), s * 0.04f);
    }

    /// <summary>
    /// Close radii of 0.48 s and 0.38 s with twelve points give a shallow, seal-like edge rather
    /// than a sharp star. The text is skipped when it has no characters, which leaves a blank
    /// badge.
    /// </summary>
    private static void Badge(SKCanvas c, float cx, float cy, float s, string text, SKColor color)
    {
        using SKPath star = Paint.Star(cx, cy, s * 0.48f, s * 0.38f, 12);
        Paint.Glossy(c, star, Palette.Shade(color, 1.3f), color, Palette.Shade(color, 0.4f), s * 0.035f);
        if (text.Length > 0) TextArt.Draw(c, text, cx, cy, s * 0.17f, TextStyle.White, s * 0.7f);
    }

    private static void FailCar(SKCanvas c, float cx, float cy, float s)
    {
        Paint.RadialGlow(c, cx, cy, s * 0.5f, new SKColor(0x60FFFFFF));
        IconArt.ToyCar(c, cx, cy + s * 0.06f, s * 0.9f, Palette.Grey);
        // Each puff lies further right and higher than the last and is larger: the centres go from
        // (-0.08, -0.24) through (0.04, -0.30) to (0.16, -0.36) s while the radius grows from 0.07
        // to 0.11 s. The colour is translucent, so overlaps look denser.
        for (int k = 0; k < 3; k++)
        {
            using SKPath puff = Paint.Circle(cx - s * (0.08f - k * 0.12f), cy - s * (0.24f + k * 0.06f), s * (0.07f + k * 0.02f));
            Paint.Solid(c, puff, new SKColor(0xC0707884));
        }
        using var crack = new SKPath();
        crack.MoveTo(cx - s * 0.3f, cy + s * 0.02f);
        crack.LineTo(cx - s * 0.18f, cy + s * 0.1f);
        crack.LineTo(cx - s * 0.1f, cy + s * 0.0f);
        crack.LineTo(cx + s * 0.0f, cy + s * 0.12f);
        Paint.Stroke(c, crack, Palette.Ink, s * 0.025f);
    }

    /// <summary>
    /// Only strokes are drawn, so the middle stays transparent. The outer edge is at 0.44 + 0.045 =
    /// 0.485 s, about 71 px of the 80 px available in the sprite.
    /// </summary>
    private static void Ring(SKCanvas c, float cx, float cy, float s)
    {
        using SKPath ring = Paint.Circle(cx, cy, s * 0.44f);
        Paint.Stroke(c, ring, Palette.GoldDark, s * 0.09f);
        Paint.Stroke(c, ring, Palette.Gold, s * 0.05f);
    }

    /// <summary>
    /// The coordinates are pixels for the 560 by 260 canvas requested in Build, with 280 as the
    /// middle; another canvas size needs new numbers here.
    /// </summary>
    private static void LevelUp(SKCanvas c)
    {
        Paint.Rays(c, 280, 150, 270, 16, new SKColor(0x90FFF3A0));
        foreach (int side in new[] { -1, 1 })
        {
            for (int k = 0; k < 3; k++)
            {
                // On the right the feather centres are (430, 150), (468, 132) and (506, 114); side
                // mirrors them to 130, 92 and 54 on the left. Each turns about its own centre by
                // 20, 34 or 48 degrees, with the outer end dipping. The plate is drawn later and
                // covers the inner part of the wings.
                float x = 280 + side * (150 + k * 38), y = 150 - k * 18;
                using SKPath feather = Paint.RoundRect(new SKRect(x - 34, y - 16, x + 34, y + 16), 16);
                feather.Transform(SKMatrix.CreateRotationDegrees(side * (20 + k * 14), x, y));
                Paint.Glossy(c, feather, new SKColor(0xFFFFF3A0), new SKColor(0xFFFFB020), new SKColor(0xFF8A3A00), 4);
            }
        }
        using SKPath plate = Paint.RoundRect(new SKRect(96, 96, 464, 206), 30);
        Paint.Glossy(c, plate, new SKColor(0xFF7FD8FF), new SKColor(0xFF2F7BFF), new SKColor(0xFF12306E), 5);
        IconArt.Star(c, 280, 58, 104);
        TextArt.Draw(c, "LEVEL UP", 280, 152, 62, TextStyle.Gold, 330);
    }
}

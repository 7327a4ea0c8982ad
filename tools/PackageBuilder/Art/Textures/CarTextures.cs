/*
 * Paints the car textures, which share one layout, so a car model can change its look by changing
 * its texture. Each public method chooses a body colour, an accent and an emblem callback, and
 * passes them to the private Build. Build paints the plate, calls the emblem on it and then fills
 * the remaining regions with shades of the body colour and a few fixed colours. Sparkles, Hazard
 * and Flames are plate backgrounds that the callbacks draw before their main symbol.
 */
using SkiaSharp;
using Vellmark.Engine.Assets;
using Vellmark.PackageBuilder.Art.Drawing;

namespace Vellmark.PackageBuilder.Art.Textures;

/// <summary>
/// The car textures, all in <see cref="CarTextureLayout"/>: the 11 number textures (each number its
/// own colour, the number big on the plate) and the bomb, red and rush cars' paint.
/// </summary>
internal static class CarTextures
{
    private const int S = CarTextureLayout.Size;

    /// <summary>The texture of ladder entry index (0 for the 2 … 10 for the 2048).</summary>
    public static Texture2D Number(int index)
    {
        SKColor body = Palette.Numbers[index];
        string text = Palette.CarNumbers[index].ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Only the last entry of the palette gets sparkles, so adding a number at the end moves
        // them to the new one.
        bool top = index == Palette.Numbers.Length - 1;
        return Build($"{index + 1}", body, Accent(body), (c, plate) =>
        {
            if (top) Sparkles(c, plate);
            // Longer numbers get smaller lettering to fit the plate: one digit is drawn at 104,
            // two at 100, three at 86 and anything longer at 72.
            float cap = text.Length switch { 1 => 104, 2 => 100, 3 => 86, _ => 72 };
            var style = new TextStyle(SKColors.White, new SKColor(0xFFF4F6FF), Palette.Shade(body, 0.32f), 0.14f, 0.07f);
            TextArt.Draw(c, text, plate.MidX, plate.MidY + 2, cap, style, plate.Width - 30, -0.04f);
        });
    }

    /// <summary>The paint a car skin is shown in on its icons: the skin's own colour, a star on the plate.</summary>
    public static Texture2D Preview(int skinIndex)
    {
        // There are 14 colours and the index wraps, so skin 14 takes the colour of skin 0 but
        // keeps its own name, preview_15. A negative index would throw, because % keeps the sign.
        SKColor body = PreviewColors[skinIndex % PreviewColors.Length];
        return Build($"preview_{skinIndex + 1}", body, Accent(body), (c, plate) =>
        {
            using SKPath star = Paint.Star(plate.MidX, plate.MidY + 4, plate.Height * 0.36f, plate.Height * 0.16f);
            Paint.Glossy(c, star, SKColors.White, new SKColor(0xFFF0F4FF), Palette.Shade(body, 0.35f), 5);
        });
    }

    private static readonly SKColor[] PreviewColors =
    [
        new(0xFF3FC5F5), new(0xFF4FD05A), new(0xFFFFD23A), new(0xFFFF9326), new(0xFFFF4F5A), new(0xFFFF5CB8), new(0xFFFFC61A),
        new(0xFF3A5BFF), new(0xFF17CDB0), new(0xFF9ADB2C), new(0xFFFFA41A), new(0xFF6DBE45), new(0xFFFF3B30), new(0xFFA65BFF),
    ];

    /// <summary>
    /// The special cars pass a fixed accent instead of deriving one from the body colour.
    /// </summary>
    public static Texture2D Bomb() => Build("bomb_car", new SKColor(0xFF3C4150), new SKColor(0xFFFFC21A), (c, plate) =>
    {
        Hazard(c, plate);
        IconArt.Bomb(c, plate.MidX, plate.MidY, plate.Height * 0.86f);
    });

    public static Texture2D Red() => Build("red_car", new SKColor(0xFFF02A36), new SKColor(0xFFFFC21A), (c, plate) =>
    {
        Paint.Rays(c, plate.MidX, plate.MidY, plate.Width * 0.6f, 14, new SKColor(0x90FFE36B));
        IconArt.RedPacket(c, plate.MidX, plate.MidY, plate.Height * 0.86f);
    });

    public static Texture2D Rush() => Build("rush_car", new SKColor(0xFFFF7418), new SKColor(0xFFFFE03A), (c, plate) =>
    {
        Flames(c, plate);
        using SKPath bolt = Paint.Polygon(
            new SKPoint(plate.MidX + 14, plate.Top + 18), new SKPoint(plate.MidX - 34, plate.MidY + 8), new SKPoint(plate.MidX - 2, plate.MidY + 6),
            new SKPoint(plate.MidX - 16, plate.Bottom - 16), new SKPoint(plate.MidX + 36, plate.MidY - 10), new SKPoint(plate.MidX + 4, plate.MidY - 8));
        // The bolt's ends are measured from the plate's top and bottom and its bends from the
        // middle, so a taller plate lengthens it. It is drawn after the flames to stand in front.
        Paint.Glossy(c, bolt, new SKColor(0xFFFFFBD0), new SKColor(0xFFFFD21A), new SKColor(0xFF8A2A00), 5);
    });

    /// <summary>A contrasting hue for stripes and trims.</summary>
    private static SKColor Accent(SKColor body)
    {
        body.ToHsv(out float h, out float s, out float v);
        return SKColor.FromHsv((h + 180) % 360, Math.Min(s, 70), 100);
    }

    private static Texture2D Build(string name, SKColor body, SKColor accent, Action<SKCanvas, SKRect> emblem) =>
        SkiaImage.Render(name, S, S, c =>
        {
            SKRect plate = Rect(CarTextureLayout.Plate);
            using (var p = new SKPaint { IsAntialias = true })
            {
                p.Shader = SKShader.CreateRadialGradient(new SKPoint(plate.MidX, plate.Top + plate.Height * 0.3f), plate.Width * 0.75f,
                    [Palette.Shade(body, 1.3f), body, Palette.Shade(body, 0.82f)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
                c.DrawRect(plate, p);
            }
            using (SKPath rim = Paint.RoundRect(SKRect.Inflate(plate, -7, -7), 22))
            {
                Paint.Stroke(c, rim, Palette.Shade(body, 1.45f).WithAlpha(200), 5);
            }
            // The emblem must follow the plate's gradient and rim, which would otherwise cover it.
            // It comes before the other regions, so whatever it spills into them is painted over.
            emblem(c, plate);

            SKRect bodyRect = Rect(CarTextureLayout.Body);
            using (var p = new SKPaint())
            {
                p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bodyRect.Top), new SKPoint(0, bodyRect.Bottom),
                    [Palette.Shade(body, 1.25f), body, Palette.Shade(body, 0.78f)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
                c.DrawRect(bodyRect, p);
            }
            Fill(c, CarTextureLayout.BodyDark, Palette.Shade(body, 0.62f));
            Fill(c, CarTextureLayout.Accent, accent);
            Fill(c, CarTextureLayout.White, SKColors.White);
            Fill(c, CarTextureLayout.Dark, new SKColor(0xFF2A2D3A));
            Fill(c, CarTextureLayout.Silver, new SKColor(0xFFD3D9E3));
            Fill(c, CarTextureLayout.BodyLight, Palette.Shade(body, 1.4f));
        });

    /// <summary>
    /// Turns a layout rectangle in fractions of the texture into pixel edges: an X of 0.25 and a
    /// Width of 0.5 give a quarter to three quarters of S.
    /// </summary>
    private static SKRect Rect(UvRect r) => new(r.X * S, r.Y * S, (r.X + r.Width) * S, (r.Y + r.Height) * S);

    /// <summary>
    /// The paint has no antialiasing, so a region keeps hard edges and its colour does not blend
    /// into its neighbours.
    /// </summary>
    private static void Fill(SKCanvas c, UvRect r, SKColor color)
    {
        using var p = new SKPaint { Color = color };
        c.DrawRect(Rect(r), p);
    }

    private static void Sparkles(SKCanvas c, SKRect plate)
    {
        // Every star takes its x, y and size from the generator in that order, so an extra
        // NextFloat call would shift all the stars after it. With values from 0 to 1 the outer
        // radius is at most 13 px, which fits inside the margins of 16 and 14 px.
        var random = ArtRandom.For("2048 sparkles");
        for (int i = 0; i < 9; i++)
        {
            float x = plate.Left + 16 + random.NextFloat() * (plate.Width - 32);
            float y = plate.Top + 14 + random.NextFloat() * (plate.Height - 28);
            using SKPath star = Paint.Star(x, y, 7 + random.NextFloat() * 6, 2.2f, 4, 0);
            Paint.Solid(c, star, SKColors.White.WithAlpha(210));
        }
    }

    private static void Hazard(SKCanvas c, SKRect plate)
    {
        // Save and Restore limit the clip to this method; if it stayed, Build could not paint the
        // regions outside the plate afterwards.
        c.Save();
        using SKPath frame = Paint.RoundRect(SKRect.Inflate(plate, -10, -10), 18);
        c.ClipRect(plate);
        using var yellow = new SKPaint { Color = new SKColor(0xFFFFC21A), IsAntialias = true };
        // Stripes lean right by the plate's height from bottom to top, so the first one starts
        // that far left of the plate; otherwise the upper left corner would stay bare. A step of
        // 36 with a width of 18 makes stripes and gaps equal.
        for (float x = plate.Left - plate.Height; x < plate.Right; x += 36)
        {
            using SKPath stripe = Paint.Polygon(new SKPoint(x, plate.Bottom), new SKPoint(x + 18, plate.Bottom), new SKPoint(x + 18 + plate.Height, plate.Top), new SKPoint(x + plate.Height, plate.Top));
            c.DrawPath(stripe, yellow);
        }
        using var inner = new SKPaint { Color = new SKColor(0xFF3C4150), IsAntialias = true };
        // The dark panel leaves the stripes visible only as a border, 22 px at the sides and 18 px
        // above and below.
        c.DrawRoundRect(SKRect.Inflate(plate, -22, -18), 16, 16, inner);
        c.Restore();
    }

    private static void Flames(SKCanvas c, SKRect plate)
    {
        SKColor[] colors = [new(0xFFFFE03A), new(0xFFFFAA1A), new(0xFFE8321A)];
        for (int layer = 2; layer >= 0; layer--)
        {
            float scale = 1 - layer * 0.22f;
            using var flame = new SKPath();
            flame.MoveTo(plate.Left, plate.Bottom);
            // Nine tips stand at eighths of the width, the first and last on the plate's edges.
            for (int i = 0; i <= 8; i++)
            {
                float x = plate.Left + i * plate.Width / 8;
                // The remainder varies the heights without a random source: for i = 0 to 4 it is
                // 0, 2, 4, 1, 3. Before scaling, a tip is thus 0.55 to 0.80 of the plate's height;
                // i = 1 gives 0.55 + 0.25 * 2 / 4 = 0.675.
                float tip = plate.Bottom - plate.Height * (0.55f + 0.25f * ((i * 37) % 5) / 4f) * scale;
                // The control point lies halfway between two tips and only 0.15 of the height up,
                // which pulls the curve down into a valley between the flames.
                flame.QuadTo(x - plate.Width / 16, plate.Bottom - plate.Height * 0.15f, x, tip);
            }
            flame.LineTo(plate.Right, plate.Bottom);
            flame.Close();
            using var p = new SKPaint { IsAntialias = true, Color = colors[layer].WithAlpha(230) };
            c.DrawPath(flame, p);
        }
    }
}

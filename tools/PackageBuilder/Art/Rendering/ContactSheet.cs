/*
 * Lays out the sheet in one downward pass and paints it in a second. Write looks assets up by
 * path, renders or converts them to bitmaps, and records each as a Block while y moves past every
 * section. Only then is the height known, so the canvas is created last, and titles and blocks are
 * drawn at their recorded places. The bitmaps live until the PNG has been saved.
 */
using System.Numerics;
using SkiaSharp;
using Vellmark.Engine.Assets;
using Vellmark.PackageBuilder.Art.Drawing;
using Vellmark.PackageBuilder.Art.Meshes;

namespace Vellmark.PackageBuilder.Art.Rendering;

/// <summary>
/// One PNG showing the generated art for a look-over: the car skins and special cars in 3/4 view, the
/// number textures, each scene laid out as a level, the atlases, the panel pictures and the collection cars.
/// </summary>
internal static class ContactSheet
{
    /// <summary>
    /// Sheet pixels; Title is the height reserved for a heading above its section.
    /// </summary>
    private const int Width = 2400, Margin = 24, Title = 64;

    /// <summary>
    /// X and Y are the top left corner on the sheet, and Scale applies to the bitmap's own size.
    /// Write disposes the bitmap at the end, so a bitmap must not be shared between blocks.
    /// </summary>
    private sealed record Block(SKBitmap Bitmap, float X, float Y, float Scale = 1, bool Checker = false);

    /// <summary>
    /// The PNG is written only after every lookup has succeeded; a missing asset throws before
    /// that.
    /// </summary>
    public static void Write(IReadOnlyList<GeneratedAsset> assets, string pngPath)
    {
        var byPath = new Dictionary<string, Asset>(StringComparer.Ordinal);
        // If a path occurs twice, the later asset wins.
        foreach (GeneratedAsset a in assets) byPath[a.Path] = a.Asset;
        // An asset of another type than T is reported like a missing one.
        T Get<T>(string path) where T : Asset => byPath.TryGetValue(path, out Asset? a) && a is T t ? t : throw new ArgumentException($"the assets lack {path}");

        var blocks = new List<Block>();
        var titles = new List<(string Text, float Y)>();
        float y = Margin;

        titles.Add(("CAR SKINS AND SPECIAL CARS", y));
        y += Title;
        var cars = new List<(Mesh Body, Mesh Glass, Texture2D? Paint)>();
        // The eleven number textures repeat over the skins: skin 11 takes texture 11 and skin 12
        // takes texture 1 again.
        for (int i = 1; i <= ArtLayout.CarSkinCount; i++)
            cars.Add((Get<Mesh>(ArtPaths.Car(i)), Get<Mesh>(ArtPaths.Glass(ArtPaths.Car(i))), Get<Texture2D>($"texture/Cars/{(i - 1) % 11 + 1}")));
        foreach (string special in ArtPaths.SpecialCars)
        {
            string path = ArtPaths.SpecialCar(special);
            cars.Add((Get<Mesh>(path), Get<Mesh>(ArtPaths.Glass(path)), ArtPaths.TextureOf(path) is string t ? Get<Texture2D>(t) : null));
        }
        const int carW = 256, carH = 200;
        var carShots = new SKBitmap[cars.Count];
        // Each iteration writes only its own slot, so no lock is needed and the order of the shots
        // stays that of cars.
        Parallel.For(0, cars.Count, i =>
        {
            byte[] rgba = ModelShot.Render([(cars[i].Body, cars[i].Paint), (cars[i].Glass, null)], carW, carH, ModelShot.FrontThreeQuarter, 2.5f, 1.3f);
            carShots[i] = SkiaImage.FromRgba(rgba, carW, carH);
        });
        // Nine shots to a row: index 9 starts the second row. The step below reserves exactly two
        // rows, so more than 18 cars would run into the next section.
        for (int i = 0; i < carShots.Length; i++) blocks.Add(new Block(carShots[i], Margin + i % 9 * (carW + 10), y + i / 9 * (carH + 10)));
        y += 2 * (carH + 10) + Margin;

        titles.Add(("NUMBER TEXTURES", y));
        y += Title;
        string[] carTextures = [.. Enumerable.Range(1, 11).Select(i => $"texture/Cars/{i}"), "texture/Cars/bomb_car", "texture/Cars/red_car", "texture/Cars/rush_car"];
        for (int i = 0; i < carTextures.Length; i++) blocks.Add(new Block(SkiaImage.FromTexture(Get<Texture2D>(carTextures[i])), Margin + i * 166, y, 0.62f));
        y += 170 + Margin;

        titles.Add(("SCENES", y));
        y += Title;
        const int sceneW = 380, sceneH = 540;
        var scenes = new SKBitmap[ArtLayout.SceneCount];
        (Mesh, Mesh)[] carMeshes = [.. cars.Take(ArtLayout.CarSkinCount).Select(c => (c.Body, c.Glass))];
        Texture2D[] numbers = [.. Enumerable.Range(1, 11).Select(i => Get<Texture2D>($"texture/Cars/{i}"))];
        // The lookups inside run on several threads; that works because byPath is only read from
        // here on.
        Parallel.For(0, scenes.Length, i =>
        {
            int s = i + 1;
            var parts = new ScenePreview.Parts(Get<Mesh>(ArtPaths.Ground(s)), Get<Mesh>(ArtPaths.Road(s)), Get<Mesh>(ArtPaths.Startline(s)), Get<Mesh>(ArtPaths.Building(s)),
                [.. Enumerable.Range(1, 3).Select(k => Get<Mesh>(ArtPaths.Decoration(s, k)))], carMeshes,
                Get<Texture2D>("texture/Maps/road"), Get<Texture2D>("texture/Maps/startline"), Get<Texture2D>("texture/Maps/building"), Get<Texture2D>("texture/Maps/rock_diffuse"), numbers);
            scenes[i] = SkiaImage.FromRgba(ScenePreview.Render(parts, sceneW, sceneH), sceneW, sceneH);
        });
        for (int i = 0; i < scenes.Length; i++) blocks.Add(new Block(scenes[i], Margin + i * (sceneW + 12), y));
        y += sceneH + Margin;

        titles.Add(("ATLASES: ICONS, COMMON, CAR NUMBER", y));
        y += Title;
        float x = Margin, tallest = 0;
        foreach (string atlas in new[] { "sprite/Atlas/Icons", "sprite/Atlas/Common", "sprite/Atlas/CarNumber" })
        {
            Texture2D texture = Get<SpriteAtlas>(atlas).Texture;
            float scale = atlas.EndsWith("CarNumber", StringComparison.Ordinal) ? 0.9f : 0.86f;
            blocks.Add(new Block(SkiaImage.FromTexture(texture), x, y, scale, Checker: true));
            x += texture.Width * scale + Margin;
            // The atlases differ in size, so the section's height comes from the tallest one as
            // drawn, after scaling.
            tallest = Math.Max(tallest, texture.Height * scale);
        }
        y += tallest + Margin;

        titles.Add(("PANEL PICTURES", y));
        y += Title;
        x = Margin;
        float rowHeight = 0;
        // Pictures appear in the order of the asset list and wrap like words on a line.
        foreach (GeneratedAsset a in assets)
        {
            if (a.Asset is not Texture2D t || !(a.Path.StartsWith("texture/UI/", StringComparison.Ordinal) || a.Path.StartsWith("texture/UIRedPacket/", StringComparison.Ordinal) ||
                a.Path is "texture/Coin/coin" or "texture/Head/head" or "texture/Maps/building" or "texture/Maps/road" or "texture/Maps/rock_diffuse" or "texture/Maps/startline")) continue;
            // These also begin with texture/UI/ but have their own section below.
            if (a.Path.Contains("/CarCashPanel/", StringComparison.Ordinal)) continue;
            // Shrinks to a height of 220 but does not enlarge: 440 tall gives 0.5, 100 tall stays
            // at 1.
            float scale = Math.Min(1, 220f / t.Height);
            if (x + t.Width * scale > Width - Margin)
            {
                x = Margin;
                y += rowHeight + 12;
                rowHeight = 0;
            }
            blocks.Add(new Block(SkiaImage.FromTexture(t), x, y, scale, Checker: true));
            x += t.Width * scale + 12;
            rowHeight = Math.Max(rowHeight, t.Height * scale);
        }
        // Wrapping adds only finished rows, so the last row's height is added here.
        y += rowHeight + Margin;

        titles.Add(("LUXURY CAR COLLECTION", y));
        y += Title;
        // Twelve to a row: car_13 has i = 12 and starts the second row. The 36 cars fill the three
        // rows added to y afterwards.
        for (int i = 0; i < 36; i++)
        {
            Texture2D t = Get<Texture2D>($"texture/UI/CarCashPanel/car_{i + 1}");
            blocks.Add(new Block(SkiaImage.FromTexture(t), Margin + i % 12 * 196, y + i / 12 * 96, 0.6f));
        }
        y += 3 * 96 + Margin;

        using SKBitmap sheet = SkiaImage.Draw(Width, (int)y, c =>
        {
            using (var sky = new SKPaint())
            {
                sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, y), [new SKColor(0xFF8FD6FF), new SKColor(0xFFCFEFFF)], SKShaderTileMode.Clamp);
                c.DrawRect(0, 0, Width, y, sky);
            }
            foreach ((string text, float ty) in titles)
            {
                // Half the ink width is added to x so that titles of different lengths start at
                // the same left edge.
                TextArt.Draw(c, text, Margin + StrokeFont.InkWidth(text, 36) / 2 + 6, ty + Title / 2f, 36, TextStyle.White);
            }
            foreach (Block b in blocks)
            {
                var r = new SKRect(b.X, b.Y, b.X + b.Bitmap.Width * b.Scale, b.Y + b.Bitmap.Height * b.Scale);
                // Drawn before the picture, so the pattern shows through its transparent parts.
                if (b.Checker) Checker(c, r);
                using var paint = new SKPaint { IsAntialias = true };
                using SKImage image = SKImage.FromBitmap(b.Bitmap);
                c.DrawImage(image, r, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            }
        });
        SkiaImage.SavePng(sheet, pngPath);
        // Drawing reads these bitmaps, so they can be released only once the sheet is finished.
        foreach (Block b in blocks) b.Bitmap.Dispose();
    }

    private static void Checker(SKCanvas c, SKRect r)
    {
        // Save and Restore confine the clip to this rectangle; without them later blocks would be
        // cut off by it.
        c.Save();
        c.ClipRect(r);
        using var light = new SKPaint { Color = new SKColor(0xFFE9EDF3) };
        using var dark = new SKPaint { Color = new SKColor(0xFFD3D9E3) };
        c.DrawRect(r, light);
        const float cell = 16;
        for (float yy = r.Top; yy < r.Bottom; yy += cell)
        {
            // Every other row starts one cell further right, which makes the checks alternate.
            // Cells reaching past the right or bottom edge are trimmed by the clip.
            for (float xx = r.Left + ((int)((yy - r.Top) / cell) % 2) * cell; xx < r.Right; xx += cell * 2) c.DrawRect(xx, yy, cell, cell, dark);
        }
        c.Restore();
    }
}

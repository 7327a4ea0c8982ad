/*
 * Builds the icon atlas from two sources: 3D models rendered to pixels, and pictograms drawn with
 * Skia. Paths lists the asset paths, while Build makes one sprite for each name, and the two meet
 * only through the last part of a path. Build first collects drawing jobs, then runs them in
 * parallel and packs the results. Car and Building render a model through ModelShot and pass the
 * pixels to WithShadow, which lays them over a shadow.
 */
using System.Numerics;
using SkiaSharp;
using Vellmark.Engine.Assets;
using Vellmark.PackageBuilder.Art.Drawing;
using Vellmark.PackageBuilder.Art.Meshes;
using Vellmark.PackageBuilder.Art.Rendering;

namespace Vellmark.PackageBuilder.Art.Sprites;

/// <summary>
/// "sprite/Atlas/Icons": every "sprite/" path of the asset table (big and small icons of the 14 car
/// skins and 6 scenes, rendered from their own models; the building pictogram; the 5 prop and reward
/// icons). Each sprite is named after the last part of its path.
/// </summary>
internal static class IconAtlas
{
    public const string Path = "sprite/Atlas/Icons";

    /// <summary>
    /// Sizes in pixels. Small icons use half of the big size by integer division, 110 by 85 for
    /// cars and 110 by 95 for buildings, so an odd size here would be rounded down.
    /// </summary>
    public const int CarBigWidth = 220, CarBigHeight = 170, BuildingBigWidth = 220, BuildingBigHeight = 190, IconSize = 128;

    /// <summary>The asset paths of the icons, in a fixed order.</summary>
    public static IReadOnlyList<string> Paths()
    {
        // The last part of each path must equal a sprite name made in Build. The order differs, as
        // Build starts with the cars, so match entries by name and never by index.
        var paths = new List<string>();
        for (int i = 1; i <= ArtLayout.SceneCount; i++) paths.Add($"sprite/Building/big/icon_building_{i}_big");
        for (int i = 1; i <= ArtLayout.SceneCount; i++) paths.Add($"sprite/Building/small/icon_building_{i}_small");
        paths.Add("sprite/Building/icon_building_01");
        for (int i = 1; i <= ArtLayout.CarSkinCount; i++) paths.Add($"sprite/Car/big/icon_car_{i}_big");
        for (int i = 1; i <= ArtLayout.CarSkinCount; i++) paths.Add($"sprite/Car/small/icon_car_{i}_small");
        foreach (string name in new[] { "icon_bomb", "icon_double_car", "icon_gold", "icon_play_video", "icon_red_pack" }) paths.Add("sprite/Icon/" + name);
        return paths;
    }

    /// <summary>
    /// The numbers of car and building icons come from the lists given, whereas Paths counts with
    /// ArtLayout; the two must agree, or a path has no sprite. skinPaint is read at the same index
    /// as skins and must be at least as long.
    /// </summary>
    public static SpriteAtlas Build(IReadOnlyList<CarModel> skins, IReadOnlyList<Texture2D> skinPaint, IReadOnlyList<Mesh> buildings, Texture2D buildingTexture)
    {
        var jobs = new List<Func<SpriteImage>>();
        for (int i = 0; i < skins.Count; i++)
        {
            // The jobs run after the loop has ended. A lambda capturing i would see its final
            // value, skins.Count, and index past the end; k is a new variable in each pass.
            int k = i;
            jobs.Add(() => Car($"icon_car_{k + 1}_big", skins[k], skinPaint[k], CarBigWidth, CarBigHeight, 3));
            // The small icon is a render of its own, not a reduced copy, so its outline can be
            // relatively heavier: 2 px on 110 against 3 px on 220.
            jobs.Add(() => Car($"icon_car_{k + 1}_small", skins[k], skinPaint[k], CarBigWidth / 2, CarBigHeight / 2, 2));
        }
        for (int i = 0; i < buildings.Count; i++)
        {
            int k = i;
            jobs.Add(() => Building($"icon_building_{k + 1}_big", buildings[k], buildingTexture, BuildingBigWidth, BuildingBigHeight, 3));
            jobs.Add(() => Building($"icon_building_{k + 1}_small", buildings[k], buildingTexture, BuildingBigWidth / 2, BuildingBigHeight / 2, 2));
        }
        jobs.Add(() => SpriteDrawing.Draw("icon_building_01", BuildingBigWidth / 2, BuildingBigHeight / 2, c => House(c, BuildingBigWidth / 2, BuildingBigHeight / 2)));
        jobs.Add(() => SpriteDrawing.Icon("icon_bomb", IconSize, IconArt.Bomb));
        jobs.Add(() => SpriteDrawing.Icon("icon_double_car", IconSize, IconArt.DoubleCar));
        jobs.Add(() => SpriteDrawing.Icon("icon_gold", IconSize, IconArt.GoldIngot));
        jobs.Add(() => SpriteDrawing.Icon("icon_play_video", IconSize, IconArt.PlayVideo));
        jobs.Add(() => SpriteDrawing.Icon("icon_red_pack", IconSize, IconArt.RedPacket));
        var images = new SpriteImage[jobs.Count];
        // Each job writes only its own slot, so the packer gets the images in job order whichever
        // thread finishes first. A new job must not change anything that another job uses.
        Parallel.For(0, jobs.Count, i => images[i] = jobs[i]());
        return AtlasPacker.Pack("Icons", images, 1024);
    }

    /// <summary>
    /// Body and glass are rendered together in one shot; the body takes the skin's paint and the
    /// glass has no texture.
    /// </summary>
    private static SpriteImage Car(string name, CarModel model, Texture2D paint, int w, int h, float outline)
    {
        byte[] rgba = ModelShot.Render([(model.Body, paint), (model.Glass, null)], w, h, ModelShot.FrontThreeQuarter, outline, 1.32f);
        return WithShadow(name, w, h, rgba);
    }

    private static SpriteImage Building(string name, Mesh building, Texture2D texture, int w, int h, float outline)
    {
        byte[] rgba = ModelShot.Render([(building, texture)], w, h, Vector3.Normalize(new Vector3(-0.55f, -0.42f, 1f)), outline, 1.08f);
        return WithShadow(name, w, h, rgba);
    }

    /// <summary>Puts a soft ground shadow under a rendered model.</summary>
    private static SpriteImage WithShadow(string name, int w, int h, byte[] rgba) => SpriteDrawing.Draw(name, w, h, c =>
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0x50000000), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, h * 0.03f) };
        // The shadow goes down first so that the model covers its upper part. On a 220 by 170 icon
        // the oval spans x 26 to 194 and y 133 to 165, with a blur of 5.1 px.
        c.DrawOval(new SKRect(w * 0.12f, h * 0.78f, w * 0.88f, h * 0.97f), shadow);
        using SKBitmap model = SkiaImage.FromRgba(rgba, w, h);
        c.DrawBitmap(model, 0, 0);
    });

    /// <summary>A little house, the generic building pictogram.</summary>
    private static void House(SKCanvas c, float w, float h)
    {
        float o = w * 0.03f;
        using SKPath walls = Paint.RoundRect(new SKRect(w * 0.2f, h * 0.42f, w * 0.8f, h * 0.92f), w * 0.05f);
        Paint.Glossy(c, walls, new SKColor(0xFFFFF3D6), new SKColor(0xFFF2D9A8), new SKColor(0xFF6A4A2A), o, gloss: false);
        using SKPath roof = Paint.Polygon(new SKPoint(w * 0.1f, h * 0.48f), new SKPoint(w * 0.5f, h * 0.1f), new SKPoint(w * 0.9f, h * 0.48f));
        using var corner = SKPathEffect.CreateCorner(w * 0.05f);
        using var rp = new SKPaint { PathEffect = corner };
        using var rounded = new SKPath();
        // A corner effect belongs to a paint, but Glossy takes a path, so the rounded roof is
        // first turned into a path of its own. The roof reaches down to 0.48 h and hides the top
        // of the walls, which start at 0.42 h.
        rp.GetFillPath(roof, rounded);
        Paint.Glossy(c, rounded, new SKColor(0xFFFF6A5E), new SKColor(0xFFD8202C), new SKColor(0xFF6E0610), o);
        using SKPath door = Paint.RoundRect(new SKRect(w * 0.42f, h * 0.62f, w * 0.58f, h * 0.92f), w * 0.03f);
        Paint.Solid(c, door, new SKColor(0xFF9A5A2E));
        using SKPath window = Paint.RoundRect(new SKRect(w * 0.26f, h * 0.55f, w * 0.38f, h * 0.67f), w * 0.02f);
        Paint.Solid(c, window, new SKColor(0xFF6FD0FF));
        using SKPath window2 = Paint.RoundRect(new SKRect(w * 0.62f, h * 0.55f, w * 0.74f, h * 0.67f), w * 0.02f);
        Paint.Solid(c, window2, new SKColor(0xFF6FD0FF));
    }
}

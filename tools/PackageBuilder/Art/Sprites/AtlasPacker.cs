/*
 * Lays sprites out in rows and copies their pixels into one texture. Pack first assigns a place to
 * each image in sorted order, which fixes the texture height, then copies and registers the images
 * in the caller's order.
 */
using Vellmark.Engine.Assets;

namespace Vellmark.PackageBuilder.Art.Sprites;

/// <summary>
/// Packs pictures into one texture on shelves (tallest first, then by name, so the layout never
/// changes between builds), with transparent padding around each sprite.
/// </summary>
internal static class AtlasPacker
{
    public const int Padding = 2;

    public static SpriteAtlas Pack(string name, IReadOnlyList<SpriteImage> images, int width)
    {
        var order = images.OrderByDescending(i => i.Height).ThenBy(i => i.Name, StringComparer.Ordinal).ToList();
        var places = new Dictionary<string, (int X, int Y)>(StringComparer.Ordinal);
        int x = Padding, y = Padding, shelf = 0;
        foreach (SpriteImage image in order)
        {
            if (image.Width + 2 * Padding > width) throw new ArgumentException($"sprite {image.Name} is wider than its atlas");
            // Reserves the name before the place is known, so that a duplicate fails here instead
            // of overwriting the first.
            if (!places.TryAdd(image.Name, (0, 0))) throw new ArgumentException($"two sprites are named {image.Name}");
            // Ten 76 by 100 images in a width of 512 fit six to a shelf; the seventh would need
            // 470 + 76 + 2 = 548, so it starts a shelf at y = 104.
            if (x + image.Width + Padding > width)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            places[image.Name] = (x, y);
            x += image.Width + Padding;
            shelf = Math.Max(shelf, image.Height);
        }
        int height = y + shelf + Padding;
        // Rounds up to a multiple of 4: 206 becomes 208, and 208 stays.
        height = (height + 3) / 4 * 4;
        var texture = new Texture2D(width, height) { Name = name };
        var atlas = new SpriteAtlas { Name = name, Texture = texture };
        foreach (SpriteImage image in images)
        {
            (int px, int py) = places[image.Name];
            for (int row = 0; row < image.Height; row++)
            {
                Buffer.BlockCopy(image.Rgba, row * image.Width * 4, texture.Rgba, ((py + row) * width + px) * 4, image.Width * 4);
            }
            atlas.Add(new Sprite { Name = image.Name, Texture = texture, X = px, Y = py, Width = image.Width, Height = image.Height, Border = image.Border });
        }
        return atlas;
    }
}

namespace Vellmark.PackageBuilder.Art;

/// <summary>
/// Regions of the arena textures that the arena meshes' UVs use. "texture/Maps/building" is a 4 × 4
/// grid of facade tiles; "road", "startline" and "rock_diffuse" keep a white column on their right
/// for parts coloured by vertex colours. UV (0, 0) is the top left.
/// </summary>
public static class MapTextureLayout
{
    public const int BuildingSize = 256;
    public const int RoadWidth = 256, RoadHeight = 512;
    public const int StartlineWidth = 256, StartlineHeight = 64;
    public const int RockSize = 256;

    /// <summary>The fraction of the road, start-line and rock textures left of their white column.</summary>
    public const float SurfaceWidth = 0.875f;

    /// <summary>The tiles of the building texture, by index (row-major, 4 a row).</summary>
    public enum Tile
    {
        Wall, Brick, Planks, Stone,
        Window, ArchWindow, Door, RoofTiles,
        Thatch, ShopWindow, Awning, Ice,
        Candy, Sign, White, Snow,
    }

    public static UvRect TileRect(Tile tile)
    {
        int i = (int)tile;
        return new UvRect(i % 4 * 0.25f, i / 4 * 0.25f, 0.25f, 0.25f);
    }

    public static readonly UvRect SurfaceRect = new(0, 0, SurfaceWidth, 1);

    public static readonly UvRect WhiteColumn = new(SurfaceWidth, 0, 1 - SurfaceWidth, 1);
}

/*
 * Builds painted boxes, gable roofs and rows of teeth on a MeshBuilder. Each face gets a Surface
 * from one of two helpers: TileSurface projects a tile over a rectangle in space, and Flat colours
 * a face from the white tile. Both take their rectangle from MapTextureLayout, so tiled and plain
 * faces can share one mesh. The methods keep no state; everything they make goes into the builder
 * passed in.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Tile = Vellmark.PackageBuilder.Art.MapTextureLayout.Tile;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>Boxes and roofs painted with facade tiles of "texture/Maps/building", each face showing its tile once, upright.</summary>
internal static class FacadeBox
{
    /// <summary>
    /// The tile spreads from origin, a corner of the face, over extent.X along u and extent.Y along
    /// v. Callers must choose the three together, or the tile slides off the face.
    /// </summary>
    public static Surface TileSurface(Tile tile, Color tint, Vector3 origin, Vector3 u, Vector3 v, Vector2 extent) =>
        new(tint, MapTextureLayout.TileRect(tile), Surface.Mapping.Planar, u, v, origin, extent, 0.02f);

    public static Surface Flat(Color tint) => Surface.Flat(MapTextureLayout.TileRect(Tile.White), tint);

    /// <summary>A box centred on c: the front (−z) face shows front, the others show sides; top shows top.</summary>
    public static void Add(MeshBuilder b, Vector3 c, Vector3 size, Tile front, Tile sides, Tile top, Color tint, Color? frontTint = null)
    {
        // With c = (0, 1, 0) and size = (2, 2, 4), lo is (-1, 0, -2) and hi is (1, 2, 2).
        Vector3 h = size / 2, lo = c - h, hi = c + h;
        Color ft = frontTint ?? tint;
        b.Facing([new(lo.X, lo.Y, lo.Z), new(hi.X, lo.Y, lo.Z), new(hi.X, hi.Y, lo.Z), new(lo.X, hi.Y, lo.Z)], -Vector3.UnitZ,
            TileSurface(front, ft, new Vector3(lo.X, hi.Y, lo.Z), Vector3.UnitX, -Vector3.UnitY, new Vector2(size.X, size.Y)));
        // The corners come in the same order as on the front, so only the outward vector tells the
        // two faces apart. The tile starts at the high x corner and runs back along -x.
        b.Facing([new(lo.X, lo.Y, hi.Z), new(hi.X, lo.Y, hi.Z), new(hi.X, hi.Y, hi.Z), new(lo.X, hi.Y, hi.Z)], Vector3.UnitZ,
            TileSurface(sides, tint, new Vector3(hi.X, hi.Y, hi.Z), -Vector3.UnitX, -Vector3.UnitY, new Vector2(size.X, size.Y)));
        b.Facing([new(lo.X, lo.Y, lo.Z), new(lo.X, lo.Y, hi.Z), new(lo.X, hi.Y, hi.Z), new(lo.X, hi.Y, lo.Z)], -Vector3.UnitX,
            TileSurface(sides, tint, new Vector3(lo.X, hi.Y, lo.Z), Vector3.UnitZ, -Vector3.UnitY, new Vector2(size.Z, size.Y)));
        b.Facing([new(hi.X, lo.Y, lo.Z), new(hi.X, lo.Y, hi.Z), new(hi.X, hi.Y, hi.Z), new(hi.X, hi.Y, lo.Z)], Vector3.UnitX,
            TileSurface(sides, tint, new Vector3(hi.X, hi.Y, hi.Z), -Vector3.UnitZ, -Vector3.UnitY, new Vector2(size.Z, size.Y)));
        // v runs along -z, so the lower edge of the top tile meets the front wall.
        b.Facing([new(lo.X, hi.Y, lo.Z), new(hi.X, hi.Y, lo.Z), new(hi.X, hi.Y, hi.Z), new(lo.X, hi.Y, hi.Z)], Vector3.UnitY,
            TileSurface(top, Dim(tint, 0.95f), new Vector3(lo.X, hi.Y, hi.Z), Vector3.UnitX, -Vector3.UnitZ, new Vector2(size.X, size.Z)));
        b.Facing([new(lo.X, lo.Y, lo.Z), new(hi.X, lo.Y, lo.Z), new(hi.X, lo.Y, hi.Z), new(lo.X, lo.Y, hi.Z)], -Vector3.UnitY, Flat(Dim(tint, 0.6f)));
    }

    /// <summary>A gable roof whose ridge runs along x, its bottom at y, overhanging the walls.</summary>
    public static void Gable(MeshBuilder b, Vector3 bottomCentre, float width, float depth, float height, Tile tile, Color tint, Color gableTint)
    {
        float hz = depth / 2;
        Vector2[] profile = [new(-hz, 0), new(hz, 0), new(0, height)];
        for (int i = 0; i < profile.Length; i++) profile[i] += new Vector2(bottomCentre.Z, bottomCentre.Y);
        // Length of the sloping edge, so the tile is not squashed to the roof's height: depth 6
        // and height 4 give 5.
        float slope = MathF.Sqrt(hz * hz + height * height);
        b.Extrude(profile, bottomCentre.X, width / 2, 0.04f, f =>
        {
            // Order matters: the gable ends leave first, and ring and bevel faces then share the
            // tests on the normal.
            if (f.Kind == ExtrudeFace.Part.Side) return Flat(gableTint);
            if (f.Normal.Y < -0.5f) return Flat(Dim(tint, 0.55f));
            // Slopes: the tile runs down the slope from the ridge.
            Vector3 ridge = new(bottomCentre.X - width / 2, bottomCentre.Y + height, bottomCentre.Z);
            // The sign of the normal's z picks the slope, so both halves start at the ridge and
            // run down to their own eave.
            Vector3 down = Vector3.Normalize(new Vector3(0, -height, f.Normal.Z > 0 ? hz : -hz));
            return TileSurface(tile, tint, ridge, Vector3.UnitX, down, new Vector2(width, slope));
        });
    }

    /// <summary>Little square teeth along the top edges of a block (battlements, icing).</summary>
    public static void Merlons(MeshBuilder b, Vector3 topCentre, float width, float depth, Color tint)
    {
        const float tooth = 0.34f;
        // Width 3 gives 3 / 0.68, cut to 4 teeth with a step of 0.75; very narrow blocks still get
        // 2.
        int count = Math.Max(2, (int)(width / (tooth * 2)));
        float step = width / count;
        for (int i = 0; i < count; i++)
        {
            float x = topCentre.X - width / 2 + step * (i + 0.5f);
            // Half a tooth inwards keeps the row flush with the edge, and half a tooth up stands
            // it on the block.
            b.Box(new Vector3(x, topCentre.Y + tooth / 2, topCentre.Z - depth / 2 + tooth / 2), new Vector3(step * 0.55f, tooth, tooth), 0.03f, Flat(tint));
            b.Box(new Vector3(x, topCentre.Y + tooth / 2, topCentre.Z + depth / 2 - tooth / 2), new Vector3(step * 0.55f, tooth, tooth), 0.03f, Flat(tint));
        }
    }

    /// <summary>
    /// Alpha passes through unchanged, and nothing is clamped.
    /// </summary>
    public static Color Dim(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}

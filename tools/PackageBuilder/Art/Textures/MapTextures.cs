/*
 * Paints an atlas of facade tiles and three surface textures, all sized by MapTextureLayout.
 * Building walks the Tile values, moves and clips the canvas to one cell of a 4 by 4 grid, and
 * lets DrawTile paint as if that cell began at (0, 0). Road, Startline and Rock paint their
 * pattern on the left part of the canvas, whose share is SurfaceWidth, and finish with
 * WhiteColumn, which whitens the rest. Scattered details take their values from an ArtRandom asked
 * for by name, so the order of the draws decides where things land.
 */
using SkiaSharp;
using Vellmark.Engine.Assets;
using Vellmark.PackageBuilder.Art.Drawing;
using Tile = Vellmark.PackageBuilder.Art.MapTextureLayout.Tile;

namespace Vellmark.PackageBuilder.Art.Textures;

/// <summary>The arena textures, in <see cref="MapTextureLayout"/>: facade tiles, road, start line, rock.</summary>
internal static class MapTextures
{
    /// <summary>
    /// Side of one tile in pixels. The division is a whole-number one, so BuildingSize has to be a
    /// multiple of 4 for the cells to fill the atlas. The patterns in DrawTile step by fixed pixel
    /// counts, such as 8 brick rows of 8 or 4 stone rows of 16, which span 64 pixels and do not
    /// follow a change of T.
    /// </summary>
    private const int T = MapTextureLayout.BuildingSize / 4;

    public static Texture2D Building() => SkiaImage.Render("building", MapTextureLayout.BuildingSize, MapTextureLayout.BuildingSize, c =>
    {
        foreach (Tile tile in Enum.GetValues<Tile>())
        {
            int i = (int)tile;
            c.Save();
            // The enum value picks the cell, row by row: value 6 goes to column 2, row 1.
            // Renumbering the enum therefore moves the pictures within the atlas.
            c.Translate(i % 4 * T, i / 4 * T);
            // Set after Translate, because the rectangle is in the moved coordinates. Several
            // patterns run past the edges of their cell and would bleed into the neighbours
            // without it.
            c.ClipRect(new SKRect(0, 0, T, T));
            // Each tile asks for a generator under its own name, so extra random draws in one tile
            // do not use up values meant for the next.
            DrawTile(c, tile, ArtRandom.For("tile " + tile));
            c.Restore();
        }
    });

    public static Texture2D Road() => SkiaImage.Render("road", MapTextureLayout.RoadWidth, MapTextureLayout.RoadHeight, c =>
    {
        // Both sizes are floats, so the thirds and eighths taken from them below keep their
        // fractions.
        float w = MapTextureLayout.RoadWidth * MapTextureLayout.SurfaceWidth, h = MapTextureLayout.RoadHeight;
        using (var asphalt = new SKPaint { Color = new SKColor(0xFF7A808F) }) c.DrawRect(0, 0, w, h, asphalt);
        Speckle(c, new SKRect(0, 0, w, h), ArtRandom.For("road"), 900, new SKColor(0xFF8C93A3), new SKColor(0xFF6A707E));
        using var white = new SKPaint { Color = new SKColor(0xFFF4F6FA), IsAntialias = true };
        c.DrawRect(6, 0, 7, h, white);
        c.DrawRect(w - 13, 0, 7, h, white);
        // Lane dashes that meet across road pieces: two a piece, half a dash at each end.
        foreach (float lane in new[] { w / 3, w * 2 / 3 })
        {
            for (int k = 0; k < 3; k++)
            {
                // A dash is h / 4 long and they start h / 2 apart. The three run from -h/8 to h/8,
                // 3h/8 to 5h/8 and 7h/8 to 9h/8; Max and Min cut the first and last at the edge,
                // so the halves join up when the texture repeats.
                float y = k * h / 2 - h / 8;
                c.DrawRoundRect(new SKRect(lane - 4, Math.Max(0, y), lane + 4, Math.Min(h, y + h / 4)), 3, 3, white);
            }
        }
        WhiteColumn(c, MapTextureLayout.RoadWidth, MapTextureLayout.RoadHeight);
    });

    public static Texture2D Startline() => SkiaImage.Render("startline", MapTextureLayout.StartlineWidth, MapTextureLayout.StartlineHeight, c =>
    {
        float w = MapTextureLayout.StartlineWidth * MapTextureLayout.SurfaceWidth, h = MapTextureLayout.StartlineHeight;
        const int columns = 14, rows = 4;
        float cw = w / columns, ch = h / rows;
        using var dark = new SKPaint { Color = new SKColor(0xFF23264A) };
        using var light = new SKPaint { Color = SKColors.White };
        for (int y = 0; y < rows; y++)
        {
            // The extra half pixel makes neighbouring cells overlap, so fractional cell sizes
            // leave no gaps between them. In the last column it spills into the white strip, which
            // WhiteColumn repaints.
            for (int x = 0; x < columns; x++) c.DrawRect(x * cw, y * ch, cw + 0.5f, ch + 0.5f, (x + y) % 2 == 0 ? dark : light);
        }
        WhiteColumn(c, MapTextureLayout.StartlineWidth, MapTextureLayout.StartlineHeight);
    });

    public static Texture2D Rock() => SkiaImage.Render("rock_diffuse", MapTextureLayout.RockSize, MapTextureLayout.RockSize, c =>
    {
        float w = MapTextureLayout.RockSize * MapTextureLayout.SurfaceWidth, h = MapTextureLayout.RockSize;
        using (var p = new SKPaint()) { p.Color = new SKColor(0xFFB9BDC6); c.DrawRect(0, 0, w, h, p); }
        var random = ArtRandom.For("rock");
        for (int i = 0; i < 60; i++)
        {
            // Blots and cracks share one generator. Each blot takes four values (x, y, radius,
            // then tone), so changing their number or the order of these calls also moves every
            // crack drawn afterwards.
            float x = random.NextFloat() * w, y = random.NextFloat() * h, r = 6 + random.NextFloat() * 22;
            using var blot = new SKPaint { IsAntialias = true, Color = random.NextFloat() < 0.5f ? new SKColor(0x30FFFFFF) : new SKColor(0x28303848) };
            c.DrawOval(new SKRect(x - r, y - r * 0.6f, x + r, y + r * 0.6f), blot);
        }
        using var crack = new SKPaint { IsAntialias = true, Color = new SKColor(0x50303848), Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        for (int i = 0; i < 10; i++)
        {
            using var path = new SKPath();
            float x = random.NextFloat() * w, y = random.NextFloat() * h;
            path.MoveTo(x, y);
            // Each step starts from the end of the last one, so a crack is a connected line of
            // four segments that wanders away from its start.
            for (int k = 0; k < 4; k++) { x += random.Signed() * 20; y += random.Signed() * 20; path.LineTo(x, y); }
            c.DrawPath(path, crack);
        }
        WhiteColumn(c, MapTextureLayout.RockSize, MapTextureLayout.RockSize);
    });

    /// <summary>
    /// Must be the last drawing step of a surface texture, since it also covers specks, blots and
    /// cracks that crossed the border. The rectangle is as wide as the whole canvas and starts part
    /// of the way in; the overhang falls outside the canvas.
    /// </summary>
    private static void WhiteColumn(SKCanvas c, int width, int height)
    {
        using var white = new SKPaint { Color = SKColors.White };
        c.DrawRect(width * MapTextureLayout.SurfaceWidth, 0, width, height, white);
    }

    /// <summary>
    /// Takes four random values a dot: tone, x, y and radius. Only the centres are kept inside r,
    /// so a dot can stick out by its radius, and the caller has to clip or paint over the edge.
    /// </summary>
    private static void Speckle(SKCanvas c, SKRect r, ArtRandom random, int count, SKColor light, SKColor dark)
    {
        using var p = new SKPaint { IsAntialias = true };
        for (int i = 0; i < count; i++)
        {
            p.Color = random.NextFloat() < 0.5f ? light : dark;
            c.DrawCircle(r.Left + random.NextFloat() * r.Width, r.Top + random.NextFloat() * r.Height, 0.8f + random.NextFloat() * 1.4f, p);
        }
    }

    /// <summary>
    /// Paints in cell coordinates, from 0 to T, and relies on the caller for the move, the clip and
    /// the restore. The switch has no default, so a new Tile value leaves its cell unpainted until
    /// it gets a case here.
    /// </summary>
    private static void DrawTile(SKCanvas c, Tile tile, ArtRandom random)
    {
        var full = new SKRect(0, 0, T, T);
        using var p = new SKPaint { IsAntialias = true };
        // Rect and Round both leave their colour in the shared paint p. Code that draws with p
        // directly has to set the colour first, as the nails of the planks do after each Round.
        void Rect(SKRect r, uint color) { p.Color = new SKColor(color); c.DrawRect(r, p); }
        void Round(SKRect r, float radius, uint color) { p.Color = new SKColor(color); c.DrawRoundRect(r, radius, radius, p); }
        switch (tile)
        {
            case Tile.Wall:
                Rect(full, 0xFFF2F2F2);
                Speckle(c, full, random, 60, new SKColor(0xFFFFFFFF), new SKColor(0xFFE2E2E6));
                Rect(new SKRect(0, T - 6, T, T), 0xFFD8D8DE);
                break;
            case Tile.Brick:
                Rect(full, 0xFFD9D9DE);
                for (int row = 0; row < 8; row++)
                {
                    // Odd rows are shifted by 9, half a brick, and column -1 fills the gap this
                    // opens at the left: it starts at x = -9. In even rows the same column lies
                    // wholly outside the tile.
                    for (int col = -1; col < 4; col++)
                    {
                        float x = col * 18 + (row % 2) * 9, y = row * 8;
                        // A 16 by 6 brick in an 18 by 8 cell leaves joints of 2 pixels, where the
                        // background shows as mortar.
                        Round(new SKRect(x + 1, y + 1, x + 17, y + 7), 1.5f, row % 3 == 0 && col % 2 == 0 ? 0xFFE9E9EE : 0xFFF7F7FA);
                    }
                }
                break;
            case Tile.Planks:
                Rect(full, 0xFFCFCFD4);
                for (int i = 0; i < 5; i++)
                {
                    float x = i * 13;
                    Round(new SKRect(x + 1, 0, x + 12, T), 2, i % 2 == 0 ? 0xFFF4F4F6 : 0xFFEAEAEE);
                    p.Color = new SKColor(0xFFB8B8C0);
                    c.DrawCircle(x + 6.5f, 8, 1.2f, p);
                    c.DrawCircle(x + 6.5f, T - 8, 1.2f, p);
                }
                break;
            case Tile.Stone:
                Rect(full, 0xFFC4C6CE);
                for (int row = 0; row < 4; row++)
                {
                    for (int col = -1; col < 3; col++)
                    {
                        float x = col * 26 + (row % 2) * 13, y = row * 16;
                        // A tone is drawn for every stone, including those that fall outside the
                        // tile, so changing the column range also changes the tones of the visible
                        // ones.
                        Round(new SKRect(x + 2, y + 2, x + 24, y + 14), 4, random.NextFloat() < 0.5f ? 0xFFEDEEF2 : 0xFFE0E2E8);
                    }
                }
                break;
            case Tile.Window:
                Rect(full, 0xFFF2F2F2);
                Round(new SKRect(10, 8, T - 10, T - 10), 4, 0xFFFFFFFF);
                Glass(c, new SKRect(14, 12, T - 14, T - 14));
                // The bars go on after the glass, because Glass fills its whole rectangle and
                // would cover them.
                Rect(new SKRect(T / 2 - 1.5f, 12, T / 2 + 1.5f, T - 14), 0xFFFFFFFF);
                Rect(new SKRect(14, T / 2 - 2.5f, T - 14, T / 2 + 0.5f), 0xFFFFFFFF);
                Round(new SKRect(8, T - 12, T - 8, T - 7), 2, 0xFFE0E0E6);
                break;
            case Tile.ArchWindow:
                Rect(full, 0xFFF2F2F2);
                using (var arch = new SKPath())
                {
                    arch.MoveTo(16, T - 10);
                    arch.LineTo(16, 28);
                    // The oval's middle is at y = 28, so the half turn from 180 degrees starts
                    // exactly where the last line ended, passes over the top and comes down at (T
                    // - 16, 28). The false keeps it in the same contour, which the fill needs.
                    arch.ArcTo(new SKRect(16, 12, T - 16, 44), 180, 180, false);
                    arch.LineTo(T - 16, T - 10);
                    arch.Close();
                    p.Color = new SKColor(0xFF3A3F5C);
                    c.DrawPath(arch, p);
                }
                break;
            case Tile.Door:
                Rect(full, 0xFFF2F2F2);
                // Runs 6 pixels below the tile, so the clip cuts off the lower rounded corners and
                // the door meets the ground almost square.
                Round(new SKRect(12, 10, T - 12, T + 6), 8, 0xFF9A5A2E);
                Round(new SKRect(17, 16, T / 2 - 2, T - 6), 3, 0xFFB06A38);
                Round(new SKRect(T / 2 + 2, 16, T - 17, T - 6), 3, 0xFFB06A38);
                p.Color = new SKColor(0xFFFFD23A);
                c.DrawCircle(T / 2 + 7, T / 2 + 6, 2.5f, p);
                break;
            case Tile.RoofTiles:
                Rect(full, 0xFFCACBD2);
                for (int row = 0; row < 6; row++)
                {
                    for (int col = -1; col < 6; col++)
                    {
                        // Ovals 14 high in rows only 11 apart: each row covers the bottom 3 pixels
                        // of the one above, so the rows must be drawn from top to bottom.
                        float x = col * 12 + (row % 2) * 6, y = row * 11;
                        p.Color = new SKColor(row % 2 == 0 ? 0xFFF2F2F5u : 0xFFE6E7EC);
                        c.DrawOval(new SKRect(x, y, x + 12, y + 14), p);
                    }
                }
                break;
            case Tile.Thatch:
                Rect(full, 0xFFE4E0D0);
                using (var straw = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.4f })
                {
                    for (int i = 0; i < 70; i++)
                    {
                        straw.Color = random.NextFloat() < 0.5f ? new SKColor(0xFFFFFFFF) : new SKColor(0xFFC8C2AC);
                        float x = random.NextFloat() * T, y = random.NextFloat() * T;
                        c.DrawLine(x, y, x + random.Signed() * 3, y + 10 + random.NextFloat() * 8, straw);
                    }
                }
                break;
            case Tile.ShopWindow:
                Rect(full, 0xFFF2F2F2);
                Glass(c, new SKRect(4, 6, T - 4, T - 8));
                Rect(new SKRect(T / 2 - 1.5f, 6, T / 2 + 1.5f, T - 8), 0xFFFFFFFF);
                Rect(new SKRect(2, T - 8, T - 2, T - 4), 0xFFD0D0D8);
                break;
            case Tile.Awning:
                // There is no background fill here; the two loops together lay eight stripes of 8
                // pixels, which cover 64.
                for (int i = 0; i < 4; i++) Rect(new SKRect(i * 16, 0, i * 16 + 8, T), 0xFFFFFFFF);
                for (int i = 0; i < 4; i++) Rect(new SKRect(i * 16 + 8, 0, i * 16 + 16, T), 0xFFC8CAD4);
                break;
            case Tile.Ice:
                Rect(full, 0xFFCFEFFF);
                for (int row = 0; row < 4; row++)
                {
                    for (int col = -1; col < 3; col++)
                    {
                        float x = col * 26 + (row % 2) * 13, y = row * 16;
                        Round(new SKRect(x + 2, y + 2, x + 24, y + 14), 3, random.NextFloat() < 0.5f ? 0xFFE8F8FF : 0xFFDDF3FF);
                        p.Color = new SKColor(0x90FFFFFF);
                        c.DrawLine(x + 5, y + 5, x + 12, y + 5, p);
                    }
                }
                break;
            case Tile.Candy:
                Rect(full, 0xFFFFFFFF);
                using (var stripe = new SKPaint { IsAntialias = true, Color = new SKColor(0xFFFF6FB5), StrokeWidth = 9, Style = SKPaintStyle.Stroke })
                {
                    // Each stripe leans right by a full T on its way up, so the loop starts at -4,
                    // left of the tile, to fill the upper left corner. The ends lie 4 pixels
                    // outside, where the clip hides their cut.
                    for (int i = -4; i < 6; i++) c.DrawLine(i * 18, T + 4, i * 18 + T, -4, stripe);
                }
                break;
            case Tile.Sign:
                Rect(full, 0xFFFFFFFF);
                Round(new SKRect(3, 3, T - 3, T - 3), 8, 0xFFE8E8EE);
                Round(new SKRect(7, 7, T - 7, T - 7), 6, 0xFFFFFFFF);
                break;
            case Tile.White:
                Rect(full, 0xFFFFFFFF);
                break;
            case Tile.Snow:
                Rect(full, 0xFFFFFFFF);
                p.Color = new SKColor(0xFFE4F0FF);
                // Ovals 18 wide, 14 apart, overlap into one wavy drift. Their lower 6 pixels fall
                // below the tile.
                for (int i = 0; i < 5; i++) c.DrawOval(new SKRect(i * 14 - 6, T - 14, i * 14 + 12, T + 6), p);
                break;
        }
    }

    /// <summary>
    /// Fills r with a diagonal gradient and lays a half-transparent streak over it, from the bottom
    /// edge up to the right side. The streak's corners are fractions of r, so it suits panes of
    /// different shapes.
    /// </summary>
    private static void Glass(SKCanvas c, SKRect r)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom), [new SKColor(0xFF8FE0FF), new SKColor(0xFF3D8FE0)], SKShaderTileMode.Clamp);
        c.DrawRect(r, p);
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(0x80FFFFFF) };
        using SKPath streak = Paint.Polygon(new SKPoint(r.Left + r.Width * 0.2f, r.Bottom), new SKPoint(r.Left + r.Width * 0.45f, r.Bottom), new SKPoint(r.Right, r.Top + r.Height * 0.25f), new SKPoint(r.Right, r.Top));
        c.Save();
        c.ClipRect(r);
        c.DrawPath(streak, shine);
        c.Restore();
    }
}

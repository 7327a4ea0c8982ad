/*
 * Describes six buildings, chosen by scene id, as lists of pieces with a centre, a size and a
 * delegate that draws the piece. Nothing is meshed here: BuildingBuilder runs the delegates later,
 * with the centre as Transform for the whole building and without it for loose pieces. A delegate
 * must therefore draw around its own origin, multiply its own moves onto the current Transform,
 * and put that back afterwards. The ground is y = 0 and the front looks towards -Z. Wall makes the
 * blocks that all the buildings stand on.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Tile = Vellmark.PackageBuilder.Art.MapTextureLayout.Tile;

namespace Vellmark.PackageBuilder.Art.Meshes;

/// <summary>
/// The level building of each scene, as loose pieces: four columns of wall blocks across the board,
/// one row above another, with roofs and signs as pieces of their own.
/// </summary>
internal static class BuildingPlans
{
    /// <summary>
    /// The colour and tile arrays in City and Beach have one entry per column, and Farm names its
    /// middle columns by number, so these must follow a change here.
    /// </summary>
    private const int Columns = 4;
    /// <summary>
    /// Row is both the step between rows and the default block height, so blocks stack without
    /// gaps.
    /// </summary>
    private const float ColumnWidth = 1.8f, Depth = 2.4f, Row = 1.25f;

    /// <summary>
    /// Takes 0xRRGGBB: 0xFFE7C4 gives 255, 231, 196. The byte casts drop higher bits.
    /// </summary>
    private static Color C(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Centres the columns on x = 0, giving -2.7, -0.9, 0.9 and 2.7. The 2f keeps the half that
    /// whole-number division would lose.
    /// </summary>
    private static float ColumnX(int col) => (col - (Columns - 1) / 2f) * ColumnWidth;

    /// <summary>
    /// Any id outside 1 to 5 gets the candy building rather than an error. Each call builds a new
    /// plan.
    /// </summary>
    public static BuildingPlan For(int sceneId) => sceneId switch
    {
        1 => City(),
        2 => Farm(),
        3 => Desert(),
        4 => Snow(),
        5 => Beach(),
        _ => Candy(),
    };

    /// <summary>A wall block of column col and row, with its front tile.</summary>
    private static void Wall(BuildingPlan plan, int col, int row, Tile front, Tile sides, Color tint, Action<MeshBuilder>? extra = null, Color? frontTint = null, float height = Row)
    {
        var size = new Vector3(ColumnWidth, height, Depth);
        // Adding half the height puts the foot of row 0 on the ground; the centre of row 1 is 1.25
        // + 0.625 = 1.875.
        plan.Add(new Vector3(ColumnX(col), row * Row + height / 2, 0), size, b =>
        {
            FacadeBox.Add(b, Vector3.Zero, size, front, sides, sides, tint, frontTint);
            // Extras are drawn in the space of the block, with its centre at 0, so they become
            // part of the same piece and move with it.
            extra?.Invoke(b);
        });
    }

    private static BuildingPlan City()
    {
        var plan = new BuildingPlan();
        Color[] walls = [C(0xFFE7C4), C(0xFFD2AE), C(0xFFE7C4), C(0xFFD2AE)];
        Color awning = C(0xF2333F), trim = C(0xFFFFFF);
        Tile[] ground = [Tile.ShopWindow, Tile.Door, Tile.ShopWindow, Tile.ShopWindow];
        for (int col = 0; col < Columns; col++)
        {
            Wall(plan, col, 0, ground[col], Tile.Brick, walls[col], b =>
            {
                Matrix4x4 saved = b.Transform;
                // Reads left to right: tilt the awning, move it in front of the upper wall, then
                // apply the placing of the piece. Leaving out saved would drop the awning at the
                // middle of the whole building. The tilt makes its outer edge hang lower.
                b.Transform = Matrix4x4.CreateRotationX(-0.4f) * Matrix4x4.CreateTranslation(0, Row / 2 - 0.12f, -Depth / 2 - 0.3f) * saved;
                FacadeBox.Add(b, Vector3.Zero, new Vector3(ColumnWidth - 0.02f, 0.06f, 0.66f), Tile.Awning, Tile.Awning, Tile.Awning, awning);
                b.Transform = saved;
            });
            Wall(plan, col, 1, Tile.Window, Tile.Brick, walls[col]);
            Wall(plan, col, 2, Tile.Window, Tile.Brick, walls[col], b =>
            {
                // The trim is 0.2 high and centred 0.1 above the block, so it rests on the top.
                // The 0.08 inset is half its depth and keeps it flush with the wall.
                b.Box(new Vector3(0, Row / 2 + 0.1f, -Depth / 2 + 0.08f), new Vector3(ColumnWidth, 0.2f, 0.16f), 0.03f, FacadeBox.Flat(trim));
                b.Box(new Vector3(0, Row / 2 + 0.1f, Depth / 2 - 0.08f), new Vector3(ColumnWidth, 0.2f, 0.16f), 0.03f, FacadeBox.Flat(trim));
            });
        }
        var sign = new Vector3(3.4f, 0.8f, 0.16f);
        // The tops of the walls are at 3 * Row = 3.75, so the centre of the sign is at 4.5 and its
        // lower edge at 4.1.
        plan.Add(new Vector3(0, 3 * Row + 0.75f, -Depth / 2 + 0.35f), sign, b =>
        {
            FacadeBox.Add(b, Vector3.Zero, sign, Tile.Sign, Tile.White, Tile.White, C(0xFFD23A));
            for (int i = 0; i < 5; i++)
            {
                // Five squares from x -1.2 to 1.2 in steps of 0.6, red at both ends, set just
                // proud of the front of the sign.
                b.Box(new Vector3(-1.2f + i * 0.6f, 0, -0.1f), new Vector3(0.34f, 0.34f, 0.05f), 0.04f, FacadeBox.Flat(i % 2 == 0 ? C(0xF2333F) : C(0x2F9BFF)));
            }
            // The posts reach up to -0.375 while the sign ends at -0.4, so they overlap slightly
            // and no gap shows.
            b.Box(new Vector3(-1.2f, -0.55f, 0.05f), new Vector3(0.08f, 0.35f, 0.08f), 0, FacadeBox.Flat(C(0x6B7280)));
            b.Box(new Vector3(1.2f, -0.55f, 0.05f), new Vector3(0.08f, 0.35f, 0.08f), 0, FacadeBox.Flat(C(0x6B7280)));
        });
        return plan;
    }

    private static BuildingPlan Farm()
    {
        var plan = new BuildingPlan();
        Color red = C(0xE0483E), white = C(0xFFFFFF), roof = C(0x8E4A3A);
        for (int col = 0; col < Columns; col++)
        {
            // The two middle columns form the barn door, with arched windows above.
            bool doors = col == 1 || col == 2;
            Wall(plan, col, 0, doors ? Tile.Door : Tile.Planks, Tile.Planks, red, b =>
            {
                b.Box(new Vector3(0, -Row / 2 + 0.06f, -Depth / 2 - 0.02f), new Vector3(ColumnWidth, 0.1f, 0.06f), 0.02f, FacadeBox.Flat(white));
                if (!doors) return;
                Matrix4x4 saved = b.Transform;
                // Two boards turned 0.6 radians either way make a cross. At 1.7 long they span
                // about 1.4 by 0.96, plus their thickness, which stays within the block.
                for (int s = -1; s <= 1; s += 2)
                {
                    // Starts from saved on each pass; building on the last Transform would add up
                    // the two turns.
                    b.Transform = Matrix4x4.CreateRotationZ(s * 0.6f) * Matrix4x4.CreateTranslation(0, 0, -Depth / 2 - 0.04f) * saved;
                    b.Box(Vector3.Zero, new Vector3(1.7f, 0.1f, 0.05f), 0.02f, FacadeBox.Flat(white));
                }
                b.Transform = saved;
            }, doors ? C(0xFFFFFF) : null);
            Wall(plan, col, 1, doors ? Tile.ArchWindow : Tile.Planks, Tile.Planks, red, b =>
                b.Box(new Vector3(0, -Row / 2 + 0.04f, -Depth / 2 - 0.02f), new Vector3(ColumnWidth, 0.08f, 0.06f), 0.02f, FacadeBox.Flat(white)));
            // The gable starts 0.6 below the centre of the piece, at 2 * Row, right on top of the
            // walls. The extra 0.01 of width makes neighbouring roofs overlap instead of leaving a
            // slit.
            plan.Add(new Vector3(ColumnX(col), 2 * Row + 0.6f, 0), new Vector3(ColumnWidth, 1.2f, Depth + 0.5f), b =>
                FacadeBox.Gable(b, new Vector3(0, -0.6f, 0), ColumnWidth + 0.01f, Depth + 0.5f, 1.2f, Tile.RoofTiles, roof, red));
        }
        // A silo beside the barn.
        plan.Add(new Vector3(4.5f, 1.7f, 0.3f), new Vector3(1.4f, 3.4f, 1.4f), b =>
        {
            // The piece is centred at y 1.7, so -1.7 is the ground. The body is 3.1 high and ends
            // at 1.4, where the dome is centred.
            b.Cone(new Vector3(0, -1.7f, 0), 0.7f, 0.7f, 3.1f, 10, FacadeBox.Flat(C(0xD9DEE8)));
            // Three bands at equal steps of 0.78, 0.02 wider than the body so that they stand out
            // from it.
            for (int i = 1; i <= 3; i++) b.Cone(new Vector3(0, -1.7f + i * 0.78f, 0), 0.72f, 0.72f, 0.06f, 10, FacadeBox.Flat(C(0xA9B0BE)));
            b.Sphere(new Vector3(0, 1.4f, 0), new Vector3(0.72f, 0.5f, 0.72f), 4, 10, FacadeBox.Flat(C(0xE0483E)));
        });
        return plan;
    }

    private static BuildingPlan Desert()
    {
        var plan = new BuildingPlan();
        Color sand = C(0xF5C98A), light = C(0xFFDDA8);
        for (int col = 0; col < Columns; col++)
        {
            // The outer columns are towers one row higher than the middle.
            bool tower = col == 0 || col == Columns - 1;
            int rows = tower ? 3 : 2;
            for (int row = 0; row < rows; row++)
            {
                Tile front = row == 0 && !tower ? Tile.Door : Tile.ArchWindow;
                bool top = row == rows - 1;
                // Merlons go only on the top block of a column, at Row / 2, its upper face. Lower
                // blocks pass null and have no extra.
                Wall(plan, col, row, front, Tile.Wall, tower ? light : sand, top ? b => FacadeBox.Merlons(b, new Vector3(0, Row / 2, 0), ColumnWidth, Depth, tower ? light : sand) : null);
            }
        }
        // The drum stands on the middle walls at 2 * Row. Its top at -0.3 is the centre of the
        // dome, which rises 1.1 to 0.8, and the spike starts at 0.75 so that its foot is sunk in
        // the dome.
        plan.Add(new Vector3(0, 2 * Row + 0.55f, 0.2f), new Vector3(2.2f, 1.1f, 2.2f), b =>
        {
            b.Cone(new Vector3(0, -0.55f, 0), 1.0f, 1.0f, 0.25f, 12, FacadeBox.Flat(light));
            b.Sphere(new Vector3(0, -0.3f, 0), new Vector3(1.0f, 1.1f, 1.0f), 6, 12, FacadeBox.Flat(C(0x2EC4C8)));
            b.Cone(new Vector3(0, 0.75f, 0), 0.08f, 0, 0.35f, 6, FacadeBox.Flat(C(0xFFC21A)));
        });
        return plan;
    }

    private static BuildingPlan Snow()
    {
        var plan = new BuildingPlan();
        Color ice = C(0xEAF7FF), blue = C(0x3C8CFF), window = C(0x6FA8FF);
        for (int col = 0; col < Columns; col++)
        {
            bool tower = col == 0 || col == Columns - 1;
            int rows = tower ? 3 : 2;
            for (int row = 0; row < rows; row++)
            {
                Tile front = row == 0 && !tower ? Tile.Door : Tile.ArchWindow;
                bool top = row == rows - 1;
                // Towers get no merlons here, because a cone roof sits on them instead.
                Wall(plan, col, row, front, Tile.Ice, ice, top && !tower ? b => FacadeBox.Merlons(b, new Vector3(0, Row / 2, 0), ColumnWidth, Depth, C(0xFFFFFF)) : null,
                    front == Tile.ArchWindow ? window : null);
            }
            if (tower)
            {
                plan.Add(new Vector3(ColumnX(col), 3 * Row + 0.9f, 0), new Vector3(ColumnWidth + 0.3f, 1.8f, Depth), b =>
                {
                    // The turn is half of the 45 degree step between the sides. The rim below uses
                    // the same turn, so the edges of the two line up.
                    b.Cone(new Vector3(0, -0.9f, 0), 1.25f, 0, 1.8f, 8, FacadeBox.Flat(blue), turn: MathF.PI / 8);
                    b.Cone(new Vector3(0, -0.9f, 0), 1.27f, 1.1f, 0.14f, 8, FacadeBox.Flat(C(0xFFFFFF)), turn: MathF.PI / 8);
                });
            }
        }
        return plan;
    }

    private static BuildingPlan Beach()
    {
        var plan = new BuildingPlan();
        Color[] wood = [C(0xF7D39A), C(0x7FDCE0), C(0xF7D39A), C(0xFFB3A0)];
        Color straw = C(0xF2D27A);
        for (int col = 0; col < Columns; col++)
        {
            Tile front = col == 1 ? Tile.Door : Tile.Window;
            Wall(plan, col, 0, front, Tile.Planks, wood[col]);
            Wall(plan, col, 1, Tile.Window, Tile.Planks, wood[col]);
            // The thatch is 0.8 deeper than the walls and so hangs over by 0.4 at front and back.
            plan.Add(new Vector3(ColumnX(col), 2 * Row + 0.7f, 0), new Vector3(ColumnWidth, 1.4f, Depth + 0.8f), b =>
                FacadeBox.Gable(b, new Vector3(0, -0.7f, 0), ColumnWidth + 0.01f, Depth + 0.8f, 1.4f, Tile.Thatch, straw, C(0xE8B86A)));
        }
        // Surfboards leaning on the front.
        Color[] boards = [C(0xFF5CB8), C(0x3FC5F5), C(0xFFE14D)];
        for (int i = 0; i < boards.Length; i++)
        {
            // The delegate runs after the loop has ended. If it used i, all three boards would see
            // 3 and index past the colours; k keeps the value of this pass.
            int k = i;
            // The boards stand at x 0.4, 0.9 and 1.4, in front of the third column. A centre at
            // 0.95 is half their height of 1.9.
            plan.Add(new Vector3(ColumnX(2) - 0.5f + k * 0.5f, 0.95f, -Depth / 2 - 0.35f), new Vector3(0.4f, 1.9f, 0.2f), b =>
            {
                Matrix4x4 saved = b.Transform;
                // Tilts the board about its own centre, with the top going back towards the wall.
                b.Transform = Matrix4x4.CreateRotationX(0.18f) * saved;
                b.Sphere(Vector3.Zero, new Vector3(0.2f, 0.95f, 0.05f), 6, 8, FacadeBox.Flat(boards[k]));
                b.Box(new Vector3(0, 0, -0.04f), new Vector3(0.06f, 1.6f, 0.02f), 0, FacadeBox.Flat(C(0xFFFFFF)));
                b.Transform = saved;
            });
        }
        return plan;
    }

    private static BuildingPlan Candy()
    {
        var plan = new BuildingPlan();
        Color pink = C(0xFFB3DA), icing = C(0xFFFFFF), purple = C(0xA65BFF), window = C(0xB07BFF);
        for (int col = 0; col < Columns; col++)
        {
            bool tower = col == 0 || col == Columns - 1;
            int rows = tower ? 3 : 2;
            for (int row = 0; row < rows; row++)
            {
                Tile front = row == 0 && !tower ? Tile.Door : Tile.ArchWindow;
                // Column plus row gives a chequerboard: (0, 0) is candy, (0, 1) plain. The tint
                // follows the tile, white on candy and pink on plain wall.
                Tile sides = (col + row) % 2 == 0 ? Tile.Candy : Tile.Wall;
                bool top = row == rows - 1;
                Wall(plan, col, row, front, sides, sides == Tile.Candy ? icing : pink,
                    top && !tower ? b => FacadeBox.Merlons(b, new Vector3(0, Row / 2, 0), ColumnWidth, Depth, icing) : null,
                    front == Tile.ArchWindow ? window : pink);
            }
            if (tower)
            {
                plan.Add(new Vector3(ColumnX(col), 3 * Row + 1f, 0), new Vector3(ColumnWidth + 0.3f, 2f, Depth), b =>
                {
                    b.Cone(new Vector3(0, -1f, 0), 1.2f, 0, 1.8f, 10, FacadeBox.Flat(purple));
                    // The cone ends at 0.8 and the ball reaches down to 0.73, so it hides the tip.
                    b.Sphere(new Vector3(0, 0.95f, 0), new Vector3(0.22f), 4, 8, FacadeBox.Flat(C(0xFFE14D)));
                    b.Cone(new Vector3(0, -1f, 0), 1.22f, 1.05f, 0.16f, 10, FacadeBox.Flat(icing));
                });
            }
        }
        plan.Add(new Vector3(0, 2 * Row + 0.45f, -0.2f), new Vector3(1.2f, 0.9f, 1.2f), b =>
        {
            // The lower end is at -0.5 while the wall tops are at -0.45, so the ball sinks in a
            // little and does not seem to float. The small red one overlaps its top in the same
            // way.
            b.Sphere(new Vector3(0, -0.05f, 0), new Vector3(0.55f, 0.45f, 0.55f), 5, 10, FacadeBox.Flat(C(0xFF5CB8)));
            b.Sphere(new Vector3(0, 0.38f, 0), new Vector3(0.14f), 3, 8, FacadeBox.Flat(C(0xF2333F)));
        });
        return plan;
    }
}

/*
 * Builds the level as a tree with three concerns: empty containers for the scenery, the colliders
 * that hold and watch the cars, and the spawn points. Build creates the tree from the top down,
 * since each child needs its parent's transform, and leaves the walls to AddBlocks and the lose
 * lines to AddLines. Both go through Box. The grouping objects stay at identity, so the
 * LevelLayout numbers can be used directly as local positions.
 */
using System.Globalization;
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Engine.Rendering;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.PackageBuilder;
using Vellmark.PackageBuilder.Art;

namespace Vellmark.Assets.Game;

/// <summary>
/// The level template: the containers the scene skins fill (roads, building, scenery), the box of
/// block colliders around the board with the three lose lines, the front edge of the start area, and
/// the board and hero spawn points. Every container stands at the place its content belongs, the
/// content itself at identity.
/// </summary>
public sealed class LevelTemplate : ITemplateSource
{
    public void Define(TemplateCatalog catalog) => catalog.Add(GlobalAssetName.g_GameScene_single_level, Build);

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject level = ctx.Create("single_level");

        GameObject mesh = ctx.Create("MeshContainer", level.Transform);
        GameObject roads = ctx.Create("Roads", mesh.Transform);
        for (int k = 1; k <= SingleLevel.ROAD_COUNT; k++)
        {
            GameObject road = ctx.Create("map_road_" + k.ToString(CultureInfo.InvariantCulture), roads.Transform);
            // Strip 1 starts at z = -7.5, behind the start line, and each later strip lies one
            // StripLength further on.
            road.Transform.LocalPosition = new Vector3(0, 0, LevelLayout.StripsStartZ + (k - 1) * ArtLayout.StripLength);
        }
        // Both building containers take the same position, so a building placed at identity in
        // either one stands on the same spot.
        ctx.Create("LevelBuildingContainer", mesh.Transform).Transform.LocalPosition = LevelLayout.BuildingPosition;
        ctx.Create("StaticLevelBuildingContainer", mesh.Transform).Transform.LocalPosition = LevelLayout.BuildingPosition;

        GameObject colliders = ctx.Create("ColliderContainer", level.Transform);
        GameObject blocks = ctx.Create("Blocks", colliders.Transform);
        AddBlocks(ctx, blocks.Transform);
        AddLines(ctx, blocks.Transform);
        // The start area's trigger is centred at z = (0.1 + 1.5) / 2 = 0.8 with depth 1.4, so it
        // encloses the solid front block (0.5 to 0.9) with room on both sides. It hangs beside
        // "Blocks", not inside it.
        Box(ctx, HeroCar.COLLIDER_NAME, colliders.Transform, 0,
            new Vector3(0, LevelLayout.WallHeight / 2, (LevelLayout.CloneStartZ + LevelLayout.CloneEndZ) / 2),
            new Vector3(2 * LevelLayout.BoardHalfWidth, LevelLayout.WallHeight, LevelLayout.CloneEndZ - LevelLayout.CloneStartZ), trigger: true);

        ctx.Create("DecorativeObjects", level.Transform).Transform.LocalPosition = new Vector3(0, 0, LevelLayout.StripsStartZ);

        GameObject spawnPoints = ctx.Create(Vellmark.Game.Play.Vellmark.SPAWN_POINTS, level.Transform);
        GameObject enemy = ctx.Create(GameSpawn.ENEMY, spawnPoints.Transform);
        int i = 0;
        foreach (float z in LevelLayout.SpawnRows)
        {
            foreach (float x in LevelLayout.SpawnLanes)
            {
                // Numbers run along a row before moving to the next: point_0 is at (-1.5, 0, 4.2),
                // point_3 at (-1.5, 0, 6.8), and the last is point_11.
                ctx.Create("point_" + (i++).ToString(CultureInfo.InvariantCulture), enemy.Transform).Transform.LocalPosition = new Vector3(x, 0, z);
            }
        }
        GameObject hero = ctx.Create(GameSpawn.HERO, spawnPoints.Transform);
        ctx.Create(GameSpawn.POINT, hero.Transform).Transform.LocalPosition = LevelLayout.HeroPoint;
        return level;
    }

    private static void AddBlocks(TemplateContext ctx, Transform blocks)
    {
        float w = LevelLayout.BoardHalfWidth, t = LevelLayout.WallThickness, h = LevelLayout.WallHeight;
        float start = LevelLayout.WallsStartZ, back = LevelLayout.BackZ;
        // Side walls and roof reach from the walls' start to the outer face of the back block:
        // length 12.4 + 1.2 - 0.5 = 13.1 around midZ 7.05, which is z 0.5 to 13.6.
        float length = back + t - start, midZ = (start + back + t) / 2;
        Box(ctx, "collider_block_front", blocks, 0, new Vector3(0, h / 2, LevelLayout.FrontZ), new Vector3(2 * w, h, LevelLayout.FrontDepth), trigger: false);
        // Wider than the board by a wall thickness on each side, so it overlaps the ends of the
        // side walls and leaves no gap in the corners.
        Box(ctx, "collider_block_back", blocks, 0, new Vector3(0, h / 2, back + t / 2), new Vector3(2 * (w + t), h, t), trigger: false);
        Box(ctx, "collider_block_left", blocks, 0, new Vector3(-w - t / 2, h / 2, midZ), new Vector3(t, h, length), trigger: false);
        Box(ctx, "collider_block_right", blocks, 0, new Vector3(w + t / 2, h / 2, midZ), new Vector3(t, h, length), trigger: false);
        Box(ctx, "collider_block_top", blocks, 0, new Vector3(0, h + t / 2, midZ), new Vector3(2 * (w + t), t, length), trigger: false);
    }

    /// <summary>
    /// Adds three triggers that rest on the level's floor: each is centred at half of LineHeight,
    /// so it covers y 0 to 1.2. They sit on the LINES layer, unlike the walls on layer 0.
    /// </summary>
    private static void AddLines(TemplateContext ctx, Transform blocks)
    {
        float w = LevelLayout.BoardHalfWidth, lh = LevelLayout.LineHeight;
        // Covers z 1.6 to 2.2, so it overlaps the game-over zone (0.9 to 1.9) as well as the
        // warning zone (1.9 to 3.2).
        GameObject dead = Box(ctx, "deadline", blocks, GameLayers.LINES,
            new Vector3(0, lh / 2, LevelLayout.DeadLineZ), new Vector3(2 * w, lh, LevelLayout.DeadLineDepth), trigger: true);
        dead.AddComponent<DeadLine>();
        LineRenderer line = dead.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Width = 0.2f;
        // Points are local to the trigger, whose centre is at y = 0.6; subtracting that half
        // height draws the line at 0.06 above the floor.
        line.Positions = [new Vector3(-w, 0.06f - lh / 2, 0), new Vector3(w, 0.06f - lh / 2, 0)];
        // Over the cars: a full front row stands right on the line and would hide the alarm.
        line.SharedMaterial = new Material("Unlit") { RenderQueue = Material.OverlayQueue, Color = new Color(1, 0, 0, 0) };

        Box(ctx, "collider_block_gameover_line", blocks, GameLayers.LINES,
            new Vector3(0, lh / 2, (LevelLayout.GameOverStartZ + LevelLayout.GameOverEndZ) / 2),
            new Vector3(2 * w, lh, LevelLayout.GameOverEndZ - LevelLayout.GameOverStartZ), trigger: true).AddComponent<GameOverLine>();
        Box(ctx, "collider_block_warning_line", blocks, GameLayers.LINES,
            new Vector3(0, lh / 2, (LevelLayout.WarningStartZ + LevelLayout.WarningEndZ) / 2),
            new Vector3(2 * w, lh, LevelLayout.WarningEndZ - LevelLayout.WarningStartZ), trigger: true).AddComponent<WarningLine>();
    }

    /// <summary>
    /// The object itself is moved to the box's centre and the collider's own Center is not set, so
    /// children and line points added to it are measured from the middle of the box.
    /// </summary>
    private static GameObject Box(TemplateContext ctx, string name, Transform parent, int layer, Vector3 centre, Vector3 size, bool trigger)
    {
        GameObject go = ctx.Create(name, parent);
        go.Layer = layer;
        go.Transform.LocalPosition = centre;
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }
}

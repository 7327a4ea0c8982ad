/*
 * Holds the scene objects of one level and changes them in place. The constructor looks up
 * containers, blocks and lines by path once, then calls onSceneChanged to fill the containers from
 * the current templates. The building exists twice, whole and in pieces, and
 * switchLevelBuildingVisible shows one while hiding the other. When RushCar hits,
 * onTriggeredByRushCar opens the walls, swaps to the pieces and blasts them;
 * setCollidersEnable(true) and recoverLevelBuilding undo this.
 */
using System.Globalization;
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// One instance of the level template: its block colliders, lines, spawn points, building and
/// scenery, re-skinned in place when the scene changes.
/// </summary>
public sealed class SingleLevel
{
    public const string LEVEL_PREFIX = "Level_";
    public const string CONTROL_AREA = "control_area";
    public const string STATIC_BUILDING = "StaticLevelBuilding";
    public const string LEVEL_BUILDING = "LevelBuilding";
    public const int ROAD_COUNT = 3;

    /// <summary>The blocks that open for the rush car and close again at level completion.</summary>
    private static readonly string[] openingBlocks = ["collider_block_left", "collider_block_right", "collider_block_top", "collider_block_back"];

    private readonly GameTemplet gameTemplet;
    private readonly GameConfig gameConfig;
    private int gameLevel;

    public SingleLevel(GameObject goLevel, int level)
    {
        this.goLevel = goLevel;
        // Writes the field and not the property, so the level object keeps its name until
        // GameLevel is set.
        gameLevel = level;
        gameTemplet = ShortcutUtil.getGameTemplet();
        gameConfig = ShortcutUtil.getGameConfig();
        Transform t = goLevel.Transform;
        // These lookups give null when the template lacks an object, and the methods below test
        // for that before using one.
        goMeshContainer = t.FindScenelet("MeshContainer");
        goColliderContainer = t.FindScenelet("ColliderContainer");
        goDecorativeObjects = t.FindScenelet("DecorativeObjects");
        goSpawnPoints = t.FindScenelet("SpawnPoints");
        goRoads = t.FindScenelet("MeshContainer/Roads");
        goLevelBuildingContainer = t.FindScenelet("MeshContainer/LevelBuildingContainer");
        goStaticLevelBuildingContainer = t.FindScenelet("MeshContainer/StaticLevelBuildingContainer");
        goBlocks = t.FindScenelet("ColliderContainer/Blocks");
        collider_block_front = blockCollider("collider_block_front");
        collider_block_back = blockCollider("collider_block_back");
        collider_block_left = blockCollider("collider_block_left");
        collider_block_right = blockCollider("collider_block_right");
        // This collider hangs directly under ColliderContainer, outside Blocks, so
        // setCollidersEnable does not touch it.
        collider_block_front_clone = goColliderContainer?.FindScenelet(HeroCar.COLLIDER_NAME)?.GetComponent<BoxCollider>();
        deadline = goBlocks?.FindScenelet("deadline")?.GetComponent<DeadLine>();
        collider_block_gameover_line = goBlocks?.FindScenelet("collider_block_gameover_line");
        collider_block_warning_line = goBlocks?.FindScenelet("collider_block_warning_line");
        // Has to follow the container lookups and the gameTemplet assignment, because it reads
        // both; called earlier it would find null containers and skip them.
        onSceneChanged();
        GameObject? enemy = goSpawnPoints?.FindScenelet(GameSpawn.ENEMY);
        // The children are copied into an array, and a template without the enemy object gives an
        // empty array instead of null.
        enemySpawnPoints = enemy == null ? [] : [.. enemy.Transform.Children];
        heroSpawnPoint = goSpawnPoints?.FindScenelet(GameSpawn.HERO + "/" + GameSpawn.POINT)?.Transform;
        if (collider_block_front != null) TransformUtil.setLayerName(collider_block_front.GameObject, CONTROL_AREA);
    }

    /// <summary>The game level it stands for; setting it renames the level object.</summary>
    public int GameLevel
    {
        get => gameLevel;
        set
        {
            gameLevel = value;
            goLevel.Name = LEVEL_PREFIX + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public GameObject goLevel { get; }

    public GameObject? goMeshContainer { get; }

    public GameObject? goColliderContainer { get; }

    public GameObject? goDecorativeObjects { get; }

    public GameObject? goSpawnPoints { get; }

    public GameObject? goRoads { get; }

    public GameObject? goLevelBuildingContainer { get; }

    public GameObject? goStaticLevelBuildingContainer { get; }

    public GameObject? goBlocks { get; }

    public BoxCollider? collider_block_front { get; }

    public BoxCollider? collider_block_back { get; }

    public BoxCollider? collider_block_left { get; }

    public BoxCollider? collider_block_right { get; }

    public BoxCollider? collider_block_front_clone { get; }

    public DeadLine? deadline { get; }

    public GameObject? collider_block_gameover_line { get; }

    public GameObject? collider_block_warning_line { get; }

    public Transform[] enemySpawnPoints { get; }

    public Transform? heroSpawnPoint { get; }

    public GameObject? goStaticLevelBuilding { get; private set; }

    public GameObject? goLevelBuilding { get; private set; }

    /// <summary>Scenery, building, roads and start line of the current scene skin, rebuilt in place.</summary>
    public void onSceneChanged()
    {
        initDecorativeObjects();
        // The property takes the new object at once, since replaceContent clears the container
        // that held the previous one.
        if (goStaticLevelBuildingContainer != null) goStaticLevelBuilding = replaceContent(goStaticLevelBuildingContainer, gameTemplet.getCurLevelBuilding(), STATIC_BUILDING);
        if (goLevelBuildingContainer != null) goLevelBuilding = replaceContent(goLevelBuildingContainer, gameTemplet.getCurLevelBuildingCut(), LEVEL_BUILDING);
        // Waits about one frame at 60 frames a second (1/60 = 0.0167 s). The callback reads
        // goStaticLevelBuilding and goLevelBuilding when it runs, so it acts on the buildings held
        // at that moment.
        ShortcutUtil.delayCallGlide(() => switchLevelBuildingVisible(true), 1f / 60f);
        for (int k = 1; k <= ROAD_COUNT; k++)
        {
            // The loop starts at 1 to match the object names map_road_1 to map_road_3; a road the
            // template lacks is skipped.
            GameObject? road = goRoads?.FindScenelet("map_road_" + k.ToString(CultureInfo.InvariantCulture));
            if (road != null) replaceContent(road, gameTemplet.getRoadTemplet(), null);
        }
        GameObject? startlineContainer = Vellmark.Instance.goStartlineContainer;
        // The start line lives under the game root and not under this level, so each SingleLevel
        // that runs this replaces the one shared line and updates Vellmark's reference to it.
        if (startlineContainer != null) Vellmark.Instance.goStartLine = replaceContent(startlineContainer, gameTemplet.getStartlineTemplet(), null);
    }

    /// <summary>The rush car hits the building: it breaks, and the walls open so the board can be kicked away.</summary>
    public void onTriggeredByRushCar(Vector3 pos)
    {
        UserSound.Instance.playHitLevelBuilding();
        setCollidersEnable(false);
        // The pieces join the physics only once the broken building is shown, so show it before the blast.
        switchLevelBuildingVisible(false);
        showLevelBuildingExplosion(pos);
    }

    public void setCollidersEnable(bool enable)
    {
        // Deactivates whole block objects, not just their colliders, and leaves the lines and the
        // front block as they are.
        if (goBlocks == null) return;
        foreach (Transform child in goBlocks.Transform.Children)
        {
            if (Array.IndexOf(openingBlocks, child.GameObject.Name) >= 0) child.GameObject.SetActive(enable);
        }
    }

    /// <summary>A fresh breakable building, hidden behind the whole one.</summary>
    public void recoverLevelBuilding()
    {
        // The pieces were moved and made non-kinematic by the blast, so they are replaced by a new
        // instance and not put back one by one.
        if (goLevelBuildingContainer != null) goLevelBuilding = replaceContent(goLevelBuildingContainer, gameTemplet.getCurLevelBuildingCut(), LEVEL_BUILDING);
        switchLevelBuildingVisible(true);
    }

    /// <summary>True when the car's world z lies between the front and the back block, both included.</summary>
    public bool isInGameZone(Transform car)
    {
        // With either block missing there is no range to test, so every car counts as inside.
        if (collider_block_front == null || collider_block_back == null) return true;
        float z = car.Position.Z;
        // Relies on the front block having the smaller z. With the front at -5 and the back at 20,
        // a car at -5 or 20 is inside and one at 20.1 is not.
        return z >= collider_block_front.Transform.Position.Z && z <= collider_block_back.Transform.Position.Z;
    }

    public void switchLevelBuildingVisible(bool enableStatic)
    {
        // The two calls take opposite values, so with both buildings present exactly one is
        // active.
        goStaticLevelBuilding?.SetActive(enableStatic);
        goLevelBuilding?.SetActive(!enableStatic);
    }

    public void showLevelBuildingExplosion(Vector3 pos)
    {
        if (goLevelBuilding == null) return;
        // Only direct children are visited, so a piece needs its Rigidbody on the object right
        // below the building; pieces without one stay put.
        foreach (Transform piece in goLevelBuilding.Transform.Children)
        {
            Rigidbody? rb = piece.GameObject.GetComponent<Rigidbody>();
            if (rb == null) continue;
            // A kinematic body does not respond to forces, so this must come before the explosion
            // force.
            rb.IsKinematic = false;
            rb.AddExplosionForce(gameConfig.levelBuildingExplosionPower, pos, gameConfig.levelBuildingExplosionRadius, gameConfig.levelBuildingUpLift);
        }
    }

    public void setLocalPosZ(float z)
    {
        Vector3 p = goLevel.Transform.LocalPosition;
        // Changes z alone; x and y keep their present values.
        goLevel.Transform.LocalPosition = new Vector3(p.X, p.Y, z);
    }

    public float getLocalPosZ() => goLevel.Transform.LocalPosition.Z;

    private void initDecorativeObjects()
    {
        if (goDecorativeObjects == null) return;
        UIUtil.clearContainer(goDecorativeObjects);
        List<GameObject?> templets = gameTemplet.getDecorativeTemplets();
        for (int k = 0; k < templets.Count; k++)
        {
            // An empty entry is skipped but still uses up its index, so it leaves a gap: with a
            // distance of 50, entries 0 and 2 stand at z 0 and 100 even if entry 1 is null.
            if (templets[k] is not GameObject t) continue;
            GameObject d = goDecorativeObjects.Scene.Instantiate(t, goDecorativeObjects.Transform);
            d.Transform.LocalPosition = new Vector3(0, 0, gameConfig.delatRoadDistance * k);
            d.Transform.LocalRotation = Quaternion.Identity;
            d.Transform.LocalScale = Vector3.One;
        }
    }

    private BoxCollider? blockCollider(string name) => goBlocks?.FindScenelet(name)?.GetComponent<BoxCollider>();

    /// <summary>
    /// Clears the container before looking at the template, so a null template leaves it cleared
    /// and returns null. A null name keeps the name given by instantiation.
    /// </summary>
    private static GameObject? replaceContent(GameObject container, GameObject? templet, string? name)
    {
        UIUtil.clearContainer(container);
        if (templet == null) return null;
        GameObject content = container.Scene.Instantiate(templet, container.Transform);
        TransformUtil.standardTrans(content.Transform);
        if (name != null) content.Name = name;
        return content;
    }
}

/*
 * Prepares the spawning side of a round and hands the player's car over to the board. The init
 * method copies the current level's spawn points into its own containers, then creates the
 * spawners, which reach those points through this object. It therefore has to run after GameScene
 * has built its levels, and before start, which launches the board spawn routine. During play,
 * HeroCar calls convertHeroToEnemy when a normal car leaves the start area.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// On "Game": the board and hero spawn points (copies of the current level's, made once) and the five
/// spawners; it runs the board spawn routine.
/// </summary>
public sealed class GameSpawn : Behaviour
{
    public const string SPAWN_POINT_PREFIX = "spawn_point_";
    public const string HERO = "Hero";
    public const string ENEMY = "Enemy";
    public const string POINT = "point";

    private Routine? spawnRoutine;

    public GameObject? goSpawnPoints { get; private set; }

    public GameObject? goHeroSpawnPoint { get; private set; }

    public GameObject? goEnemySpawnPoints { get; private set; }

    /// <summary>
    /// Stays empty when init finds no level or container; MergeEnemySpawn checks the length before
    /// it picks a random point.
    /// </summary>
    public Transform[] spawnPoints { get; private set; } = [];

    public Transform? heroSpawnTrans { get; private set; }

    public SingleEnemySpawn? singleEnemySpawn { get; private set; }

    public EnemiesSpawn? enemiesSpawn { get; private set; }

    public HeroSpawn? heroSpawn { get; private set; }

    public MergeEnemySpawn? mergedEnemySpawn { get; private set; }

    public RushCarSpawn? rushCarSpawn { get; private set; }

    public void init()
    {
        goSpawnPoints = Vellmark.Instance.goSpawnPoints;
        goHeroSpawnPoint = goSpawnPoints?.FindScenelet(HERO);
        goEnemySpawnPoints = goSpawnPoints?.FindScenelet(ENEMY);
        // Clearing first keeps a repeated init from piling up points with the same names.
        if (goHeroSpawnPoint != null) UIUtil.clearContainer(goHeroSpawnPoint);
        if (goEnemySpawnPoints != null) UIUtil.clearContainer(goEnemySpawnPoints);

        SingleLevel? level = Vellmark.Instance.gameScene?.getCurSingleLevel();
        if (level != null && goEnemySpawnPoints != null && goHeroSpawnPoint != null)
        {
            Transform[] points = level.enemySpawnPoints;
            spawnPoints = new Transform[points.Length];
            // World positions are copied into new objects, so the spawners hold no reference to
            // the level's own points.
            for (int i = 0; i < points.Length; i++) spawnPoints[i] = makePoint(goEnemySpawnPoints, SPAWN_POINT_PREFIX + i, points[i].Position);
            if (level.heroSpawnPoint != null) heroSpawnTrans = makePoint(goHeroSpawnPoint, POINT, level.heroSpawnPoint.Position);
        }

        // The points above must be ready by now, because MergeEnemySpawn takes the spawnPoints
        // array in its init. The single spawner is created before the board and merge spawners,
        // which both receive that same instance.
        heroSpawn = new HeroSpawn(this);
        heroSpawn.init();
        rushCarSpawn = new RushCarSpawn(this);
        rushCarSpawn.init();
        singleEnemySpawn = new SingleEnemySpawn(this);
        singleEnemySpawn.init();
        enemiesSpawn = new EnemiesSpawn(this, singleEnemySpawn);
        enemiesSpawn.init();
        mergedEnemySpawn = new MergeEnemySpawn(this, singleEnemySpawn);
        mergedEnemySpawn.init();
    }

    /// <summary>Starts the board spawn; a spawn still running is stopped first (its records are in the snapshot).</summary>
    public void start()
    {
        if (spawnRoutine is { IsRunning: true }) StopRoutine(spawnRoutine);
        enemiesSpawn?.dropPending();
        // Before init there is no board spawner, so no routine starts and the handle becomes null.
        spawnRoutine = enemiesSpawn == null ? null : StartRoutine(enemiesSpawn.spawnEnemySequencely());
    }

    /// <summary>The hero car becomes a board car: gravity on, into the board container, named by its number, on the car layer.</summary>
    public void convertHeroToEnemy(GameObject goHeroCar, int carNumber)
    {
        // HeroSpawn turned gravity off for the slide-in and the drive; a board car needs it back.
        Rigidbody? rb = goHeroCar.GetComponent<Rigidbody>();
        if (rb != null) rb.UseGravity = true;
        // Removing HeroCar ends the steering and the fixed-step driving force, so the object
        // behaves as an EnemyCar only.
        TransformUtil.SafeDestroy<HeroCar>(goHeroCar);
        goHeroCar.Transform.SetParent(Vellmark.Instance.goEnemyContainer?.Transform, true);
        EnemyCar enemy = goHeroCar.GetOrAddComponent<EnemyCar>();
        enemy.carNumber = carNumber;
        // The prefix matters beyond display: HeroCar recognises a board car by finding it in the
        // object's name.
        goHeroCar.Name = EnemyCar.ENEMY_PREFIX + carNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TransformUtil.setLayerName(goHeroCar, SingleEnemySpawn.CARS_LAYER);
    }

    public Transform? getHeroSpawnPointTrans() => heroSpawnTrans;

    public Transform[] getEnemySpawnPoints() => spawnPoints;

    private Transform makePoint(GameObject parent, string name, Vector3 worldPosition)
    {
        var point = new GameObject(GameObject.Scene, name, parent.Transform);
        // Set after parenting and as a world position, so an offset of the container does not
        // shift the point.
        point.Transform.Position = worldPosition;
        return point.Transform;
    }
}

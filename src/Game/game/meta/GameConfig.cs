/*
 * Holds tuning values as public fields of one component and contains no logic of its own. An
 * initializer applies wherever the scene data sets nothing, and a field without one starts at
 * zero, false or null. Changing an initializer therefore has no effect on a value that the scene
 * data supplies.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Game.Play;

/// <summary>The game's tuning values, set on the "Game" object by the scene data; the defaults are the class's.</summary>
public sealed class GameConfig : Behaviour
{
    /// <summary>
    /// Starts at 0 like the other fields without an initializer, such as curGameLevel, deltaMass
    /// and delayCameraTime, so a non-zero value has to be set from outside.
    /// </summary>
    public int initialSpawnCount;
    public int curGameLevel;
    public int totalLevels = 2;
    public float deltaLevelDistance = 33.6f;
    public float delatRoadDistance = 11.2862f;

    public float heroCarSpeed = 5f;
    public ForceMode heroForceMode = ForceMode.Force;
    public float heroCarSpawnInterval = 1f;

    /// <summary>
    /// Mass and scale each pair an initial value with a delta; by default the mass delta is 0 and
    /// the scale delta 0.02.
    /// </summary>
    public float initialMass = 500f;
    public float deltaMass;
    public float initialScale = 1f;
    public float deltaScale = 0.02f;
    public float height = 1f;

    public float delayCameraTime;

    /// <summary>
    /// Each explosion kind has its own power, radius and up-lift, tuned independently. The
    /// power-up, kick-all and red-car sets share the defaults 2,000,000, 10 and 30, so changing one
    /// does not change the others.
    /// </summary>
    public float powerUpExplosionPower = 2_000_000f;
    public float powerUpExplosionRadius = 10f;
    public float powerUpLift = 30f;
    public float mergeExplosionPower = 1000f;
    public float mergeExplosionRadius = 3f;
    public float mergeUpLift = 10f;
    public float levelBuildingExplosionPower = 200f;
    public float levelBuildingExplosionRadius = 5f;
    public float levelBuildingUpLift = 10f;
    public float kickAllCarsExplosionPower = 2_000_000f;
    public float kickAllCarsExplosionRadius = 10f;
    public float kickAllCarsUpLift = 30f;
    public float redCarsExplosionPower = 2_000_000f;
    public float redCarsExplosionRadius = 10f;
    public float redCarsUpLift = 30f;

    public float highestHeight = 10f;
    public float maxT = 0.02f;
    public float accelerateT = 0.0005f;
    public float finalTime = 1f;
    public float initialBezierMass = 1000f;
    public float arriveProbability = 0.1f;
    public float basePercent = 0.3f;
    public float realCarRadius = 0.56f;
    public float flyForce = 300_000f;
    public float rushCarSpeed = 5f;

    // Values the scene carries that no code reads.
    public int coin;
    public int playerLevel = 1;
    public int gameLevel = 1;
    public int bestScore;
    public bool isMusicEnable = true;
    public bool isVibrateEnabel = true;
    public GameTestMode testMode = GameTestMode.LevelPass;
    public List<int> initialEnemyCarNumbers = [];
    public int[] randomEnemyCarNumbers = [];
    public List<int> randomHeroCarNumber = [];
    public bool enableEnemyHitEachOther;
    public int CAR_TYPES = 7;
    public int levelId = 1;
    public float addedMass;
    /// <summary>
    /// The two bounds are not symmetric: -1.51 to 1.55 spans 3.06 with its middle at 0.02.
    /// </summary>
    public float leftMostValue = -1.51f;
    public float rightMostValue = 1.55f;
    public float maxHeight = 1.5f;
    public bool isFall = true;
    public float yValue = 0.5f;
    public float upForceToNewestCar = 10_000f;
    public float failLevelExplosionPower = 5000f;
    public float failLevelExplosionRadius = 20f;
    public float failLevelCarsUpLift = 2f;
    public float searchSpeed = 0.005f;
    public float forceOnExitedBezier = 100f;
    public ForceMode rushForceMode = ForceMode.Force;
    public bool isRushCarTrigger;
    public int MAX_HEIGHT = 8000;
    public int MAX_WIDTH = 8000;

    /// <summary>The pool the hero number is drawn against; set when the game is built, not a tuning value.</summary>
    public List<CarNumberInfo>? randomCarPool { get; set; }
}

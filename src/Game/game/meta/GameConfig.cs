using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;

namespace Vellmark.Game.Play;

/// <summary>The game's tuning values, set on the "Game" object by the scene data; the defaults are the class's.</summary>
public sealed class GameConfig : Behaviour
{
    public int initialSpawnCount;
    public int curGameLevel;
    public int totalLevels = 2;
    public float deltaLevelDistance = 33.6f;
    public float delatRoadDistance = 11.2862f;

    public float heroCarSpeed = 5f;
    public ForceMode heroForceMode = ForceMode.Force;
    public float heroCarSpawnInterval = 1f;

    public float initialMass = 500f;
    public float deltaMass;
    public float initialScale = 1f;
    public float deltaScale = 0.02f;
    public float height = 1f;

    public float delayCameraTime;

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

    /// <summary>The pool the hero number is drawn against; set when the game is built, not a tuning value.</summary>
    public List<CarNumberInfo>? randomCarPool { get; set; }
}

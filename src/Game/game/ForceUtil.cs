using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>The explosion forces of merges, props, the rush car and the building pieces.</summary>
public static class ForceUtil
{
    /// <summary>Every pushed body gets this mass first.</summary>
    public const float EXPLOSION_MASS = 500f;

    private static readonly List<Collider> overlapBuffer = [];

    /// <summary>
    /// Pushes the bodies around <paramref name="explosionPos"/> whose object name contains a filter: for
    /// each overlapping collider (triggers too) on an object with its own rigidbody, once per matching
    /// filter, mass := 500 and an explosion force with the type's power, radius and upward modifier.
    /// </summary>
    /// <summary>A board car of the number where <paramref name="oldTrans"/> is, facing the camera and thrown upwards in a random direction.</summary>
    public static void addRandomForceToNewEnemy(int carNumber, Transform oldTrans)
    {
        GameObject? car = ShortcutUtil.getGameSpawn().singleEnemySpawn?.spawnEnemyByCarNumber(new EnemyKeyInfo(oldTrans.Clone(), carNumber, false, 0));
        if (car == null) return;
        car.Transform.EulerAngles = new Vector3(0, 180, 0);
        GameRandom random = car.Scene.Random;
        Vector3 u;
        do u = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        while (u.LengthSquared() > 1f);
        car.GetComponent<Rigidbody>()?.AddForce(new Vector3(u.X, MathF.Abs(u.Y), u.Z) * ShortcutUtil.getGameConfig().flyForce);
    }

    public static void addExplosionForce(Vector3 explosionPos, string[] filters, ExplosionForceType forceType)
    {
        GameConfig config = ShortcutUtil.getGameConfig();
        (float power, float radius, float lift) = valuesOf(config, forceType);
        Scene scene = config.GameObject.Scene;
        overlapBuffer.Clear();
        PhysicsWorld.For(scene).OverlapSphere(explosionPos, radius, overlapBuffer);
        foreach (Collider c in overlapBuffer)
        {
            Rigidbody? rb = c.GameObject.GetComponent<Rigidbody>();
            if (rb == null) continue;
            foreach (string filter in filters)
            {
                if (!rb.GameObject.Name.Contains(filter, StringComparison.Ordinal)) continue;
                rb.Mass = EXPLOSION_MASS;
                rb.AddExplosionForce(power, explosionPos, radius, lift);
            }
        }
        overlapBuffer.Clear();
    }

    /// <summary>Power, radius and upward modifier of an explosion type.</summary>
    public static (float Power, float Radius, float Lift) valuesOf(GameConfig config, ExplosionForceType type) => type switch
    {
        ExplosionForceType.powerUp => (config.powerUpExplosionPower, config.powerUpExplosionRadius, config.powerUpLift),
        ExplosionForceType.levelBuilding => (config.levelBuildingExplosionPower, config.levelBuildingExplosionRadius, config.levelBuildingUpLift),
        ExplosionForceType.kickAllCars => (config.kickAllCarsExplosionPower, config.kickAllCarsExplosionRadius, config.kickAllCarsUpLift),
        ExplosionForceType.redCar => (config.redCarsExplosionPower, config.redCarsExplosionRadius, config.redCarsUpLift),
        _ => (config.mergeExplosionPower, config.mergeExplosionRadius, config.mergeUpLift),
    };
}

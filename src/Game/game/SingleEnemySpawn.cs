/*
 * Turns one EnemyKeyInfo into a car under the enemy container. The number is checked first, then
 * the template is instantiated and placed, and from there a red car and a numbered car are set up
 * differently. Callers get null when the number is unknown or no template exists, so the result
 * needs a check.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>Makes one board car from a board record.</summary>
public sealed class SingleEnemySpawn(GameSpawn gameSpawn) : BaseSpawn(gameSpawn)
{
    public const string CARS_LAYER = "cars";
    public const string RED_CAR_NAME = "enemy_red_car";
    public const string ERROR_CAR_NUMBER = " Error Car Number : ";

    public GameObject? spawn(EnemyKeyInfo info) => spawnEnemyByCarNumber(info);

    /// <summary>The car of the record under the board container; none (with an error) for a number off the ladder.</summary>
    public GameObject? spawnEnemyByCarNumber(EnemyKeyInfo info)
    {
        CarNumberInfoManager ladder = Vellmark.Instance.carNumberInfoManager!;
        // A red car skips the ladder check because its setup never uses carNumber.
        if (!info.IsRedCar && ladder.getCarNumberRankByCarNumber(info.carNumber) < 0)
        {
            Log.Error(ERROR_CAR_NUMBER + info.carNumber);
            return null;
        }
        GameObject? templet = ShortcutUtil.getGameTemplet().getEnemyTemplet(info);
        GameObject container = Vellmark.Instance.goEnemyContainer!;
        if (templet == null)
        {
            Log.Error("No car template for the car {0}", info.carNumber);
            return null;
        }
        GameObject car = container.Scene.Instantiate(templet, container.Transform);
        TransformUtil.setLayerName(car, CARS_LAYER);
        // Without a stored transform the car keeps the placement that instantiation gave it.
        if (info.trans != null)
        {
            car.Transform.LocalPosition = info.trans.localPosition;
            car.Transform.LocalRotation = info.trans.localRotation;
            car.Transform.LocalScale = info.trans.localScale;
        }
        if (info.IsRedCar)
        {
            car.Name = RED_CAR_NAME;
            Rigidbody? rb = car.GetComponent<Rigidbody>();
            if (rb != null) rb.Mass = ShortcutUtil.getGameConfig().initialMass;
            car.GetOrAddComponent<ColliderStateFunc>();
            EnemyCar red = car.GetOrAddComponent<EnemyCar>();
            red.curState = EnemyCarState.normal;
            red.IsRedCar = true;
            // Red cars leave here, so they get no number texture, scaling, label, Bezier component
            // or coin setup.
            return car;
        }
        setCarTextureByTexIndex(car, getTexIndexByCarNumber(info.carNumber));
        setEnemyScaleAndMass(car, 0, info.carNumber);
        // The name is the prefix followed by the number, so 8 gives the prefix and "8" in any
        // culture. RushCar passes the same prefix as the filter for its kick, so the two must stay
        // in step.
        car.Name = EnemyCar.ENEMY_PREFIX + info.carNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        car.GetOrAddComponent<ColliderStateFunc>();
        EnemyCar enemy = car.GetOrAddComponent<EnemyCar>();
        enemy.carNumber = info.carNumber;
        enemy.curState = EnemyCarState.normal;
        car.GetOrAddComponent<BoxCollider>().IsTrigger = true;
        EnemyCarNumber label = car.GetOrAddComponent<EnemyCarNumber>();
        label.init();
        label.setCarNumber(info.carNumber);
        car.GetOrAddComponent<BezierCurveNoTransformPoint>();
        if (info.IsCoinCar) enemy.setAsCoinCar();
        return car;
    }
}

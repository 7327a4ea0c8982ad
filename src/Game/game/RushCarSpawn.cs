/*
 * Clears the rush car container, then puts one configured car in it at the hero spawn point and
 * starts its wait through RushCar.init. Vellmark.init must have found the container and the hero
 * spawn point before spawn is called.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>Makes the rush car that crosses the arena at the end of a level.</summary>
public sealed class RushCarSpawn(GameSpawn gameSpawn) : BaseSpawn(gameSpawn)
{
    public const string RUSH_CAR_NAME = "rushCar";
    public const string RUSH_LAYER = "rush_car";

    public void spawn()
    {
        GameObject container = Vellmark.Instance.goRushCarContainer!;
        UIUtil.clearContainer(container);
        GameObject? templet = ShortcutUtil.getGameTemplet().getRushCarTemplet();
        if (templet == null)
        {
            Log.Error("No rush car template");
            return;
        }
        GameObject car = container.Scene.Instantiate(templet, container.Transform);
        car.Transform.LocalPosition = gameSpawn.heroSpawnTrans?.LocalPosition ?? Vector3.Zero;
        car.Transform.LocalRotation = Quaternion.Identity;
        car.Name = RUSH_CAR_NAME;
        TransformUtil.setLayerName(car, RUSH_LAYER);
        RushCar rush = car.GetOrAddComponent<RushCar>();
        BoxCollider? box = car.GetComponent<BoxCollider>();
        // RushCar reacts in OnTriggerEnter, so its box has to be a trigger.
        if (box != null) box.IsTrigger = true;
        // Called last, since it starts the countdown to the run.
        rush.init();
    }
}

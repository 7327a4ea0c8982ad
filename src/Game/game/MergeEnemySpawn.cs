using System.Globalization;
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The merge rule: two touching cars become one car of the next number at their midpoint, which jumps
/// towards a car of its own number or a random spawn point. Also advances the target and counts 2048s.
/// </summary>
public sealed class MergeEnemySpawn(GameSpawn gameSpawn, SingleEnemySpawn singleEnemySpawn) : BaseSpawn(gameSpawn)
{
    /// <summary>A 2048, and the display car of a new target, leave the board this long after they are made.</summary>
    public const float SHORT_LIFE = 2f;

    /// <summary>The display car has the size and mass of this rank, whatever its number.</summary>
    public const int DISPLAY_RANK = 7;

    public static readonly Vector3 NEW_CAR_EULER = new(0, 180, 0);

    private static readonly string[] enemyFilter = [EnemyCar.ENEMY_PREFIX];

    private GameConfig? gameConfig;
    private Transform[] spawnPoints = [];
    private GameData? gameData;
    private CarNumberInfoManager? carNumberInfoManager;

    public override void init()
    {
        gameConfig = ShortcutUtil.getGameConfig();
        spawnPoints = gameSpawn.spawnPoints;
        gameData = Vellmark.Instance.gameData;
        carNumberInfoManager = Vellmark.Instance.carNumberInfoManager;
    }

    /// <summary>
    /// Merges <paramref name="enemyCar"/> with <paramref name="me"/>; returns the new car, or none when
    /// the number has no next one. The double car (<paramref name="isTriggerByDoubleCar"/>) is not destroyed here.
    /// </summary>
    public GameObject? spawn(EnemyCar enemyCar, GameObject me, bool activeKill, bool isTriggerByDoubleCar)
    {
        TransformCopy mid = ShortcutUtil.getMiddlePoint(enemyCar.Transform, me.Transform);
        CarNumberInfo? info = carNumberInfoManager!.getNextCarNumberInfo(enemyCar.carNumber);
        if (info == null) return null;
        info.Pos = mid.position;
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.MERGE_ENEMY, info);

        if (info.number >= gameData!.TargetCarNumberInfo && GameMetaLoader.Instance.carTargetConfig?.getCarTargetVOByNum(info.number) != null)
        {
            gameData.TargetCarNumberInfo = info.number;
            spawnNewMaxCar(enemyCar.GameObject, me, info.number, mergeNewMaxCarNumber(), true);
            ShortcutUtil.sendNotification(GameAppNotificationEnum.UPDATE_GAME_LEVEL_DATA, info.number);
        }
        if (info.number == CarNumberInfoManager.MAXCARNUMBER) count2048();

        TransformCopy mid2 = ShortcutUtil.getMiddlePoint(enemyCar.Transform, me.Transform);
        CarUtil.playCarEffect(mid2.position, GlobalAssetName.g_Effects_CarSynthesis);
        GameManager manager = Vellmark.Instance.gameManager!;
        if (!isTriggerByDoubleCar) manager.destroySingleEnemy(me, activeKill);
        manager.destroySingleEnemy(enemyCar.GameObject, activeKill);
        ForceUtil.addExplosionForce(mid2.position, enemyFilter, ExplosionForceType.merge);

        GameObject? newCar = singleEnemySpawn.spawnEnemyByCarNumber(new EnemyKeyInfo(mid2, info.number, false, gameConfig!.height));
        if (newCar == null) return null;
        initNewEnemyTrans(newCar);
        ShortcutUtil.delayCallGlide(() => startJump(newCar, info.number), 0);
        if (info.number == CarNumberInfoManager.MAXCARNUMBER) destroyLater(newCar);
        return newCar;
    }

    /// <summary>The target number in decimal.</summary>
    public string mergeNewMaxCarNumber() => gameData!.TargetCarNumberInfo.ToString(CultureInfo.InvariantCulture);

    /// <summary>The display car of a new target: a copy of the merged number that flies to the show point and leaves after 2 s.</summary>
    public void spawnNewMaxCar(GameObject goEnemyCar, GameObject me, int newMaxCarNumber, string text, bool activeKill)
    {
        TransformCopy mid3 = ShortcutUtil.getMiddlePoint(goEnemyCar.Transform, me.Transform);
        CarUtil.playCarEffect(mid3.position, GlobalAssetName.g_Effects_CarSynthesis);
        GameObject? car = singleEnemySpawn.spawnEnemyByCarNumber(new EnemyKeyInfo(mid3, newMaxCarNumber, false, gameConfig!.height));
        if (car == null) return;
        EnemyCar? enemy = car.GetComponent<EnemyCar>();
        enemy?.saveColliderState(true);
        if (enemy != null) enemy.Enabled = false;
        BezierCurveNoTransformPoint? bezier = car.GetComponent<BezierCurveNoTransformPoint>();
        if (bezier != null) bezier.Enabled = false;
        car.GetComponent<EnemyCarNumber>()?.setCarNumberByCarNumberInfo(text);
        initNewEnemyTrans(car);
        Rigidbody? rb = car.GetComponent<Rigidbody>();
        if (rb != null)
        {
            rb.UseGravity = false;
            rb.IsKinematic = true;
        }
        BoxCollider? box = car.GetComponent<BoxCollider>();
        if (box != null) box.IsTrigger = true;
        NewMaxCar display = car.GetOrAddComponent<NewMaxCar>();
        display.doMove();
        display.carNumber = newMaxCarNumber;
        setScaleAndMassOfRank(car, DISPLAY_RANK);
        if (activeKill) destroyLater(car);
    }

    /// <summary>
    /// Where a jump lands: mostly part of the way towards the end point (at least <c>basePercent</c> of
    /// the gap), sometimes exactly on it; always on the ground.
    /// </summary>
    public Vector3 getRealWorldPos(Transform endPoint, Transform newCar, Transform? sameNumberCar)
    {
        GameRandom random = newCar.GameObject.Scene.Random;
        Vector3 p = endPoint.Position;
        Vector3 result;
        if (random.Value <= gameConfig!.arriveProbability)
        {
            result = p;
        }
        else
        {
            Vector3 start = newCar.Position;
            Vector3 d = MathUtil.SafeNormalize(p - start);
            float radius = gameConfig.realCarRadius;
            Vector3 a = start + d * radius;
            Vector3 b = p - d * radius;
            float dist = Vector3.Distance(a, sameNumberCar != null ? b : p);
            float f = gameConfig.basePercent + random.Range(0f, 1f - gameConfig.basePercent);
            float step = MathF.Max(0, f * (dist - radius));
            result = start + d * step;
        }
        result.Y = 0;
        return result;
    }

    private void startJump(GameObject newCar, int number)
    {
        if (!EngineObject.Exists(newCar)) return;
        TransformUtil.playAppearAnim(newCar, () =>
        {
            if (EngineObject.Exists(newCar)) newCar.GetComponent<EnemyCar>()?.recoverColliderState();
        });
        GameObject? sameNumberCar = Vellmark.Instance.gameManager!.scanSameCarNumber(number, newCar.InstanceId);
        Transform? endPoint = sameNumberCar?.Transform;
        if (endPoint == null && spawnPoints.Length > 0) endPoint = spawnPoints[newCar.Scene.Random.Range(0, spawnPoints.Length)];
        if (endPoint == null) return;
        Vector3 target = getRealWorldPos(endPoint, newCar.Transform, sameNumberCar?.Transform);
        EnemyCar? enemy = newCar.GetComponent<EnemyCar>();
        if (enemy == null) return;
        enemy.initBezierCurve(endPoint.GameObject, target);
    }

    private void count2048()
    {
        CVBusiSdk.Instance.Report2048();
        UserInfo user = UserInfo.Instance;
        user.TotalMerge2048Count += 1;
        user.ThisTimeMerge2048Count += 1;
        if (!TimeUtil.isToday(user.LastMergeTimeStempSeconds))
        {
            user.TodayMerge2048Count = 0;
            user.LastMergeTimeStempSeconds = TimeUtil.getTimeStampInSeconds();
        }
        user.TodayMerge2048Count += 1;
        CVBusiSdk.Instance.CallBacksynthetic_count();
    }

    private static void initNewEnemyTrans(GameObject car) => car.Transform.LocalEulerAngles = NEW_CAR_EULER;

    private static void destroyLater(GameObject car) =>
        ShortcutUtil.delayCallGlide(() =>
        {
            if (EngineObject.Exists(car)) Vellmark.Instance.gameManager?.destroySingleEnemy(car, false);
        }, SHORT_LIFE);
}

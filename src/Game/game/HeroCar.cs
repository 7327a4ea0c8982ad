using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Engine.Rendering;
using Vellmark.Engine.Tweening;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The player's car: it slides in, waits for the finger, follows it sideways between the walls and,
/// released, drives forward. A normal car becomes a board car once it has left the start area; a
/// special car acts on the first thing it hits and is cleared.
/// </summary>
public sealed class HeroCar : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
{
    /// <summary>The level's trigger at the front edge of the start area.</summary>
    public const string COLLIDER_NAME = "collider_block_front_clone";

    public const string BLOCK_FRONT = "collider_block_front";
    public const string CAR_BODY = "car_body";
    public const string ENEMY_2048 = "enemy_2048";
    public const float SHAKE_TIME = 0.5f;

    private static readonly string[] enemyFilter = [EnemyCar.ENEMY_PREFIX];

    public int carNumber;

    /// <summary>The margin taken off each steering bound.</summary>
    public float epsilonOffset = 0.1f;

    private HeroState curState;
    private float leftMostValue;
    private float rightMostValue;
    private Rigidbody? rb;
    private HeroCarType type;
    private bool isBombCarTriggered;
    private bool isDoubleCarTriggered;
    private bool isRedCarTriggered;
    private bool converted;

    public HeroCarType carType => type;

    public int CarNumber => carNumber;

    public float LeftMostValue => leftMostValue;

    public float RightMostValue => rightMostValue;

    /// <summary>Setting it to <see cref="HeroState.running"/> (once) makes the car solid, lights its nitrogen and plays the start sound.</summary>
    public HeroState CurState
    {
        get => curState;
        set
        {
            if (value == curState) return;
            if (value == HeroState.running)
            {
                recoverColliderState();
                if (isNormalCar()) CarUtil.addCarEffect(GameObject, GlobalAssetName.g_Effects_CarNitrogen, true);
                AudioManager.Instance.playSound(GlobalAssetName.g_Audio_car_go, false, 1f, 0f, false);
            }
            curState = value;
        }
    }

    public void init(HeroCarType carType)
    {
        rb = GetComponent<Rigidbody>();
        type = carType;
    }

    public void setLeftOrRightMostValue(float left, float right, HeroCarType carType)
    {
        leftMostValue = left + epsilonOffset;
        rightMostValue = right - epsilonOffset;
    }

    public void onTouchMoving(float deltaX)
    {
        float x = Transform.LocalPosition.X + deltaX;
        if (x <= leftMostValue) x = leftMostValue;
        else if (x >= rightMostValue) x = rightMostValue;
        Vector3 p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    public bool isWaiting() => curState == HeroState.waiting;

    public bool isNormalCar() => type == HeroCarType.normalCar;

    public bool isBombCar() => type == HeroCarType.bombCar;

    public bool isDoubleCar() => type == HeroCarType.doubleCar;

    public bool isRedCar() => type == HeroCarType.redCar;

    public void saveColliderState(bool triggerValue) => GetComponent<ColliderStateFunc>()?.saveColliderState(triggerValue);

    public void recoverColliderState() => GetComponent<ColliderStateFunc>()?.recoverColliderState();

    // The drive is a fixed-step force, so the car's speed does not depend on the frame rate.
    protected override void FixedUpdate()
    {
        if (curState != HeroState.running || rb == null || converted) return;
        GameConfig config = ShortcutUtil.getGameConfig();
        rb.AddForce(Vector3.UnitZ * config.heroCarSpeed, config.heroForceMode);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name == COLLIDER_NAME) Vellmark.Instance.gameManager?.increaseValidCount();
        onHitSomething(other.Transform);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Name != COLLIDER_NAME) return;
        // Each of the car's colliders reports its own exit: the first one converts the car.
        if (isNormalCar() && !converted)
        {
            converted = true;
            ShortcutUtil.getGameSpawn().convertHeroToEnemy(GameObject, carNumber);
        }
        Vellmark.Instance.gameManager?.decreaseValidCount();
    }

    /// <summary>A special car fires once, on its first contact with anything but the start area's front.</summary>
    public void onHitSomething(Transform t)
    {
        if (curState != HeroState.running) return;
        string name = t.GameObject.Name;
        bool front = name.Contains(BLOCK_FRONT, StringComparison.Ordinal);
        switch (type)
        {
            case HeroCarType.redCar:
                if (isRedCarTriggered || front) return;
                isRedCarTriggered = true;
                UserSound.Instance.playBigBomb();
                CarUtil.playCarEffect(Transform.Position, GlobalAssetName.g_Effects_CarCrash);
                ForceUtil.addExplosionForce(Transform.Position, enemyFilter, ExplosionForceType.redCar);
                ShortcutUtil.sendNotification(CVBusinessNotificationEnum.REWARD_CAR);
                ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.CLEAR_HERO);
                break;
            case HeroCarType.bombCar:
                if (isBombCarTriggered) return;
                Log.Info(" bom bar ============================================== 2 " + name);
                if (front) return;
                isBombCarTriggered = true;
                Vector3 p = Transform.Position;
                Transform? hit = name.Contains(EnemyCar.ENEMY_PREFIX, StringComparison.Ordinal) ? t
                    : name.Contains(CAR_BODY, StringComparison.Ordinal) ? t.Parent : null;
                if (hit != null) ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_SINGLE_ENEMY, new ClearEnemyInfo(hit.InstanceId, false));
                ForceUtil.addExplosionForce(p, enemyFilter, ExplosionForceType.powerUp);
                ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.CLEAR_HERO);
                shakeCamera();
                UserSound.Instance.playBigBomb();
                CarUtil.playCarEffect(p, GlobalAssetName.g_Effects_CarCrash);
                break;
            case HeroCarType.doubleCar:
                if (isDoubleCarTriggered) return;
                Log.Info(" double bar ============================================== 2 " + name);
                if (front) return;
                isDoubleCarTriggered = true;
                GameObject? target = doubleCarTarget(t);
                EnemyCar? enemy = target?.GetComponent<EnemyCar>();
                // A car a merge has taken already is about to go: raising it too would make one car too many.
                if (enemy != null && !enemy.IsHitBySimilarCar)
                {
                    enemy.IsHitBySimilarCar = true;
                    ShortcutUtil.getGameSpawn().mergedEnemySpawn!.spawn(enemy, GameObject, false, true);
                }
                ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.CLEAR_HERO);
                break;
        }
    }

    /// <summary>Shakes the main camera for half a second and puts it back where it was.</summary>
    public void shakeCamera()
    {
        Camera? camera = Camera.Main(GameObject.Scene);
        if (camera == null) return;
        Transform cam = camera.Transform;
        TransformCopy before = cam.Clone();
        cam.TweenShakePosition(SHAKE_TIME, 1f, 10, 90f, true)
            .OnComplete(() =>
            {
                if (EngineObject.Exists(cam)) cam.LocalPosition = before.localPosition;
            });
    }

    private static GameObject? doubleCarTarget(Transform t)
    {
        string name = t.GameObject.Name;
        if (name.Contains(EnemyCar.ENEMY_PREFIX, StringComparison.Ordinal) && !name.Contains(ENEMY_2048, StringComparison.Ordinal)) return t.GameObject;
        Transform? parent = t.Parent;
        if (name.Contains(CAR_BODY, StringComparison.Ordinal) && parent != null && !parent.GameObject.Name.Contains(ENEMY_2048, StringComparison.Ordinal)) return parent.GameObject;
        return null;
    }
}

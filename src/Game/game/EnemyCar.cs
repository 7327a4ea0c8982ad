using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Engine.Physics;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// A car on the board: its number and flags, the merge of two equal cars on contact (handed to the
/// merge rule) and the Bezier jump of a car just made by a merge, one step per physics step.
/// </summary>
public sealed class EnemyCar : Behaviour, ICollisionEnterHandler
{
    public const string ENEMY_PREFIX = "enemy_";

    /// <summary>Past this point of the jump a contact ends it at once (the car drops from there).</summary>
    public const float LAND_EARLY_T = 0.5f;

    public EnemyCarState curState;
    public int carNumber;
    public bool IsRedCar;
    public bool IsCoinCar;
    public int Coin;

    /// <summary>Contacts are ignored while true; nothing sets it.</summary>
    public bool isAppearing;

    private GameObject? goCoin;
    private bool isHitBySimilarCar;
    private float oldMass;
    private GameObject? bezierTarget;
    private Vector3 startPoint;
    private Vector3 endPoint;
    private Vector3 pathPoint;
    private Vector3[] points = [];
    private float accelerateT;
    private float curT;
    private float deltaT;
    private float maxT;
    private BezierCurveNoTransformPoint? bezierCurve;
    private Rigidbody? rb;

    public int CarNumber => carNumber;

    public EnemyCarState CurState => curState;

    /// <summary>The car is taken by a merge already (set on both cars when the merge starts).</summary>
    public bool IsHitBySimilarCar
    {
        get => isHitBySimilarCar;
        set => isHitBySimilarCar = value;
    }

    public float CurT => curT;

    protected override void Awake() => rb = GetComponent<Rigidbody>();

    protected override void Start()
    {
        bezierCurve = GetComponent<BezierCurveNoTransformPoint>();
        curT = 0;
        isHitBySimilarCar = false;
    }

    protected override void FixedUpdate()
    {
        GameManager? manager = Vellmark.Instance.gameManager;
        if ((manager == null || manager.CanPlay) && curState == EnemyCarState.bezierCurve) jumpStep();
    }

    /// <summary>Starts the jump to <paramref name="realTargetWorldPos"/> (on the ground) over a control point at the tuned height.</summary>
    public void initBezierCurve(GameObject? target, Vector3 realTargetWorldPos)
    {
        GameConfig config = ShortcutUtil.getGameConfig();
        bezierCurve ??= GetComponent<BezierCurveNoTransformPoint>();
        bezierTarget = target;
        startPoint = Transform.Position;
        endPoint = realTargetWorldPos;
        pathPoint = new Vector3((startPoint.X + endPoint.X) / 2, config.highestHeight, (startPoint.Z + endPoint.Z) / 2);
        points = [startPoint, pathPoint, endPoint];
        if (bezierCurve != null) bezierCurve.points = points;
        deltaT = maxT = config.maxT;
        accelerateT = config.accelerateT;
        curState = EnemyCarState.bezierCurve;
        if (rb != null)
        {
            oldMass = rb.Mass;
            rb.Mass = config.initialBezierMass;
            rb.UseGravity = false;
        }
        saveColliderState(true);
    }

    /// <summary>Ends a jump: gravity and the pre-jump mass back, state normal (the trigger flags stay as they are).</summary>
    public void resetToNormal()
    {
        if (rb != null)
        {
            rb.UseGravity = true;
            if (curState == EnemyCarState.bezierCurve) rb.Mass = oldMass;
        }
        curT = 0;
        curState = EnemyCarState.normal;
    }

    public void saveColliderState(bool triggerValue) => GetComponent<ColliderStateFunc>()?.saveColliderState(triggerValue);

    public void recoverColliderState() => GetComponent<ColliderStateFunc>()?.recoverColliderState();

    /// <summary>Before the car is destroyed: a coin car drops its coin, and pays it unless the game removes the car itself.</summary>
    public void onBeforeDestroy(bool activeKill)
    {
        if (!IsCoinCar) return;
        Vector3 at = goCoin != null ? goCoin.Transform.Position : Transform.Position;
        EngineObject.Destroy(goCoin);
        if (!activeKill) ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.COIN_CAR_MERGED, new CoinParam { coin = Coin, coinPos = at });
    }

    /// <summary>Coin cars never arise: this does nothing.</summary>
    public void setAsCoinCar()
    {
    }

    public void setGoCoin(GameObject coin) => goCoin = coin;

    public void OnCollisionEnter(Collision collision)
    {
        CarUtil.clearCarEffect(GameObject);
        GameManager? manager = Vellmark.Instance.gameManager;
        if ((manager != null && !manager.CanPlay) || isAppearing) return;
        if (curState == EnemyCarState.bezierCurve)
        {
            if (curT > LAND_EARLY_T) resetToNormal();
            return;
        }
        GameObject otherObject = collision.GameObject;
        if (!otherObject.Name.Contains(ENEMY_PREFIX, StringComparison.Ordinal)) return;
        EnemyCar? other = otherObject.GetComponent<EnemyCar>();
        if (other == null) return;
        MergeEnemySpawn merge = ShortcutUtil.getGameSpawn().mergedEnemySpawn!;
        if (other.IsRedCar)
        {
            if (isHitBySimilarCar || other.isHitBySimilarCar) return;
            isHitBySimilarCar = other.isHitBySimilarCar = true;
            merge.spawn(this, otherObject, false, false);
            return;
        }
        if (other.carNumber == carNumber)
        {
            if (carNumber >= CarNumberInfoManager.MAXCARNUMBER || isHitBySimilarCar || other.isHitBySimilarCar) return;
            isHitBySimilarCar = other.isHitBySimilarCar = true;
            merge.spawn(other, GameObject, false, false);
            return;
        }
        UserSound.Instance.playHit();
    }

    private void jumpStep()
    {
        Vector3 p = bezierCurve != null ? bezierCurve.GetPoint(curT) : Transform.Position;
        if (rb != null) rb.Position = p;
        else Transform.Position = p;
        curT += deltaT;
        deltaT += curT > LAND_EARLY_T ? accelerateT : -accelerateT;
        if (curT >= ShortcutUtil.getGameConfig().finalTime) resetToNormal();
    }
}

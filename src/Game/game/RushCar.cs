/*
 * Runs one rush car from spawn to the end of the level. init starts a wait, after which
 * runningGlide sets the state to running and starts two tweens, one for the car and one for the
 * main camera. While the state is running, OnTriggerEnter reacts to the first building collider
 * and the first car body it meets, each behind its own flag. The end of the camera's tween sends
 * LEVEL_COMPLETED.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Engine.Rendering;
using Vellmark.Engine.Tweening;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The car that crosses the arena after a give-up: it stands 2 s, then runs to the next level's hero
/// point, breaking the building and kicking the board once each; the camera follows and the level ends.
/// </summary>
public sealed class RushCar : Behaviour, ITriggerEnterHandler
{
    public const string LEVEL_BUILDING = "collider_level_building";
    public const float WAIT_TIME = 2f;
    public const float RUN_TIME = 3f;
    public const string NO_END_POINT = " 找不到RushEndPoint";

    private static readonly string[] enemyFilter = [EnemyCar.ENEMY_PREFIX];

    private RushCarState curState;
    private bool isTriggered;
    private bool isEnemyTriggered;

    public RushCarState CurState => curState;

    public void init()
    {
        ShortcutUtil.sendNotification(GameAppNotificationEnum.VIBRATE);
        // The run starts from this delayed call, so until WAIT_TIME has passed curState is still
        // waiting and OnTriggerEnter ignores contacts.
        ShortcutUtil.delayCallGlide(runningGlide, WAIT_TIME).SetTarget(GameObject);
    }

    public Transform? getRushEndPoint() => Vellmark.Instance.gameScene?.rushEndPoint?.Transform;

    public void runningGlide()
    {
        UserSound.Instance.playRushCarStart();
        // Set before the tweens start, because OnTriggerEnter drops contacts in any other state.
        curState = RushCarState.running;
        Transform? end = getRushEndPoint();
        if (end == null)
        {
            Log.Error(NO_END_POINT);
            return;
        }
        float endZ = end.Position.Z;
        UICommonAnimation carAnim = UIUtil.addUICommonAnim(GameObject)!;
        carAnim.SeqStart();
        carAnim.MoveZ(endZ, RUN_TIME, Ease.OutQuart).AppendCallback(() => { });
        carAnim.SeqEnd();

        Camera? camera = Camera.Main(GameObject.Scene);
        if (camera == null) return;
        Transform cam = camera.Transform;
        float a = cam.Position.Z, b = Transform.Position.Z;
        UICommonAnimation camAnim = UIUtil.addUICommonAnim(cam.GameObject)!;
        camAnim.SeqStart();
        // Keeps the z distance the camera had to the car when the run began: with the camera at
        // 10, the car at 4 and the end at 50, the camera stops at 50 + (10 - 4) = 56.
        camAnim.AppendInterval(ShortcutUtil.getGameConfig().delayCameraTime)
            .MoveZ(endZ + (a - b), RUN_TIME, Ease.OutQuart)
            .AppendCallback(() =>
            {
                // The camera outlives this run, so the animation component added to it for the run
                // is removed here.
                EngineObject.Destroy(camAnim);
                ShortcutUtil.sendNotification(GameAppNotificationEnum.LEVEL_COMPLETED);
            });
        camAnim.SeqEnd();
    }

    /// <summary>The force-driven run: pushes the car forwards until it reaches the end point, where it stops.</summary>
    public void running()
    {
        Log.Info("!!!!!! running !!!!");
        GetComponent<Rigidbody>()?.AddForce(System.Numerics.Vector3.UnitZ * ShortcutUtil.getGameConfig().rushCarSpeed, ForceMode.Acceleration);
        Transform? end = getRushEndPoint();
        if (end == null) return;
        Log.Info(" endPoint .z " + end.Position.Z + " cur : " + Transform.Position.Z);
        // Reaching the end exactly already counts as arrival; a car that overshot, say 50.3
        // against 50, is put back on the end point.
        if (Transform.Position.Z < end.Position.Z) return;
        Transform.Position = end.Position;
        curState = RushCarState.stop;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (curState != RushCarState.running) return;
        string name = other.GameObject.Name;
        if (name.Contains(LEVEL_BUILDING, System.StringComparison.Ordinal))
        {
            // The building can have several matching colliders, so the flag lets only the first
            // one break it.
            if (isTriggered) return;
            isTriggered = true;
            Vellmark.Instance.gameScene?.getCurSingleLevel()?.onTriggeredByRushCar(Transform.Position);
            ShortcutUtil.sendNotification(GameAppNotificationEnum.VIBRATE);
        }
        else if (name.Contains(HeroCar.CAR_BODY, System.StringComparison.Ordinal) && !isEnemyTriggered)
        {
            // One blast at the car's position serves the whole board, so later car bodies start no
            // second one.
            isEnemyTriggered = true;
            ForceUtil.addExplosionForce(Transform.Position, enemyFilter, ExplosionForceType.kickAllCars);
        }
    }
}

/*
 * Checks that TransformUtil.commonShowCar_UI locks the screen while a car pops in and releases the
 * lock again, whether the animation ends normally or the car is destroyed midway. Start resets the
 * singletons, initialises the engine hub and registers a LockRecorder, and it has to run before
 * the animation because the lock is sent inside the call itself.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Engine.Tweening;
using Vellmark.Game.Core;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

[Collection(GameSingletons.Name)]
public class ShowCarLockTests
{
    /// <summary>
    /// Stores the frame with each message, so a test can tell a lock sent at once from one sent on
    /// a later update.
    /// </summary>
    private sealed class LockRecorder(TestWorld world) : Mediator("LockRecorder")
    {
        public List<(string Name, object? Key, int Frame)> Seen { get; } = [];

        public override IReadOnlyList<string> ListNotificationInterests() =>
            [GameAppNotificationEnum.LOCK_SCREEN, GameAppNotificationEnum.UNLOCK_SCREEN];

        public override void HandleNotification(INotification notification) =>
            Seen.Add((notification.Name, notification.Body, world.Scene.Clock.FrameCount));
    }

    private static LockRecorder Start(TestWorld world)
    {
        GameSingletons.Reset();
        GameEngine.Instance.Init(world.Create<GameApp>("host"), null);
        var recorder = new LockRecorder(world);
        GameEngine.Instance.gameAppFacade!.RegisterMediator(recorder);
        return recorder;
    }

    [Fact]
    public void CommonShowCar_UI_HoldsItsLockForTheWholePop_ThenCallsBack()
    {
        using var world = new TestWorld();
        LockRecorder locks = Start(world);
        Transform car = world.Create("car").Transform;
        car.LocalScale = new Vector3(2f);
        // -1 stands for a callback that has not run. It later holds the number of messages seen at
        // that moment, lock included, so 2 proves that the unlock came before the callback.
        int unlocksAtCallback = -1;
        Sequence seq = TransformUtil.commonShowCar_UI(car, () => unlocksAtCallback = locks.Seen.Count);
        Assert.Equal([(GameAppNotificationEnum.LOCK_SCREEN, (object?)"show_car_lock", 0)], locks.Seen);

        float seconds = world.SecondsUntil(() => locks.Seen.Count > 1);
        TweenClock.AssertAt(0.499f, seconds);
        Assert.Equal((GameAppNotificationEnum.UNLOCK_SCREEN, (object?)"show_car_lock"), (locks.Seen[1].Name, locks.Seen[1].Key));
        Assert.Equal(2, unlocksAtCallback);
        Assert.True(seq.IsComplete);
        Assert.Equal(new Vector3(2f), car.LocalScale);
        // Runs on past the end to show that the lock is not released a second time.
        world.RunFor(0.2f);
        Assert.Equal(2, locks.Seen.Count);
    }

    [Fact]
    public void CommonShowCar_UI_ReleasesItsLock_WhenTheCarIsDestroyedMidway()
    {
        using var world = new TestWorld();
        LockRecorder locks = Start(world);
        GameObject car = world.Create("car");
        bool called = false;
        TransformUtil.commonShowCar_UI(car.Transform, () => called = true);
        // 0.2 s is well inside the pop of about 0.5 s, so the car goes while the lock is held.
        world.RunFor(0.2f);
        EngineObject.Destroy(car);
        // Passes the time at which the pop would have ended, so a late callback or a second unlock
        // would show up.
        world.RunFor(0.5f);
        Assert.Equal(
            [GameAppNotificationEnum.LOCK_SCREEN, GameAppNotificationEnum.UNLOCK_SCREEN],
            locks.Seen.ConvertAll(s => s.Name));
        Assert.False(called);
    }
}

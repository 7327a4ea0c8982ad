/*
 * Follows a lost game through the running world. Cars on the line fill a meter, which first raises
 * DeadLine.IsAlarm and later sends the request for the fail popup. From there onLevelFailed is the
 * continue, which clears part of the board under an input lock, and BEFORE_LEVEL_COMPLETED starts
 * the give-up animation. Most tests start from EmptyBoard, so that the cars they place are the
 * whole board.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.Play;

/// <summary>Cars resting on the game-over line: the alarm, the fail request, the continue and the give-up.</summary>
[Collection(GameSingletons.Name)]
public class LoseRuleTests
{
    private const float LineZ = 1.4f;

    private static PlayWorld EmptyBoard()
    {
        var world = new PlayWorld();
        world.UntilHeroWaits();
        world.ClearBoard();
        return world;
    }

    /// <summary>Seconds from now until the alarm runs and until the fail popup is asked for.</summary>
    private static (float Alarm, float Fail) Times(PlayWorld world)
    {
        // Times count from this call, so cars belong on the line just before it. A result of -1
        // means the event did not come within 600 frames.
        float start = world.Scene.Clock.Time, alarm = -1, fail = -1;
        for (int i = 0; i < 600 && fail < 0; i++)
        {
            world.RunFrames(1);
            if (alarm < 0 && DeadLine.IsAlarm) alarm = world.Scene.Clock.Time - start;
            if (world.Screen.Heard.Any(IsFailRequest)) fail = world.Scene.Clock.Time - start;
        }
        return (alarm, fail);
    }

    /// <summary>
    /// The panel name in the body is checked as well, since SHOW_PANEL alone does not say which
    /// panel is asked for.
    /// </summary>
    private static bool IsFailRequest((string Name, object? Body) h) =>
        h.Name == GameAppNotificationEnum.SHOW_PANEL && h.Body is BasePanelArguments { panelName: GameOverLine.FAIL_POPUP_PANEL };

    /// <summary>
    /// Two cars fill the meter twice as fast, 1.34 / 2 = 0.67 seconds. The stretch from alarm to
    /// request stays at 5 seconds for either count.
    /// </summary>
    [Theory]
    [InlineData(1, 1.34f, 6.34f)]
    [InlineData(2, 0.67f, 5.67f)]
    public void CarsOnTheGameOverLine_RaiseTheAlarm_ThenAskForTheFailPopup(int cars, float alarmAt, float failAt)
    {
        using var world = EmptyBoard();
        world.Place(2, -1.5f, LineZ);
        if (cars == 2) world.Place(4, 1.5f, LineZ);
        (float alarm, float fail) = Times(world);
        Assert.Equal(alarmAt, alarm, 0.05f);
        Assert.Equal(failAt, fail, 0.05f);
        Assert.True(UserInfo.Instance.IsDead);
        // Dead, the meter stays empty: no second request.
        world.RunSeconds(7);
        Assert.Equal(1, world.Screen.Heard.Count(IsFailRequest));
    }

    [Fact]
    public void WhilePlayIsPaused_TheMeterDoesNotFill()
    {
        using var world = EmptyBoard();
        world.Place(2, 0, LineZ);
        world.RunSeconds(1);
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, false);
        // Ten seconds is longer than the 6.34 that one car needs for the popup, so a meter that
        // ran on during the pause would be caught.
        world.RunSeconds(10);
        Assert.False(DeadLine.IsAlarm);
        Assert.DoesNotContain(world.Screen.Heard, IsFailRequest);
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, true);
        (float alarm, _) = Times(world);
        // One of the 1.34 seconds had passed before the pause, and about 0.33 are left: the pause
        // keeps the fill and does not reset it.
        Assert.Equal(0.33f, alarm, 0.05f);
    }

    /// <summary>
    /// Half the count is rounded to the nearest whole number, with ties going to the even one: 2.5
    /// gives 2, 3.5 gives 4 and 0.5 gives 0, so a lone car stays.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(7, 4)]
    [InlineData(1, 0)]
    public void Continue_ClearsHalfTheBoard_FirstCarsFirst_ThenFreesTheInput(int cars, int cleared)
    {
        using var world = EmptyBoard();
        var placed = new List<EnemyCar>();
        // Numbers double from 2, so no two cars can merge. They stand three to a row, 1.5 apart,
        // with rows 2.5 apart.
        for (int i = 0; i < cars; i++) placed.Add(world.Place(2 << i, -1.5f + 1.5f * (i % 3), 4.2f + 2.5f * (i / 3)));
        UserInfo.Instance.IsDead = true;
        world.Manager.onLevelFailed();
        Assert.False(UserInfo.Instance.IsDead);
        Assert.True(world.RunUntil(() => world.Cars.Count == cars - cleared && !world.Screen.IsLocked(GameManager.CONTINUE_LOCK), 120));
        // The cars left must be the later placed ones, in the order they were placed.
        Assert.Equal(placed.Skip(cleared).Select(c => c.carNumber), world.Numbers);
    }

    [Fact]
    public void Continue_SkipsCarsThatWentDuringTheDelay_AndALostHideStillFreesTheInput()
    {
        using var world = EmptyBoard();
        EnemyCar first = world.Place(2, -1.5f, 5), second = world.Place(4, 0, 5);
        world.Place(8, 1.5f, 5);
        world.Place(16, 0, 8);
        // Half of four is two, so the first two cars are picked for clearing.
        world.Manager.onLevelFailed();
        Assert.True(world.Screen.IsLocked(GameManager.CONTINUE_LOCK));
        EngineObject.Destroy(first.GameObject);
        world.RunSeconds(0.6f);
        // The second car's hide runs; its car goes before the hide ends, which drops the hide.
        EngineObject.Destroy(second.GameObject);
        world.RunSeconds(1);
        Assert.False(world.Screen.IsLocked(GameManager.CONTINUE_LOCK));
        // No other car is cleared in place of the one that went early, so 8 and 16 remain.
        Assert.Equal([8, 16], world.Numbers);
    }

    [Fact]
    public void GiveUp_SendsTheRushCarAcross_BreaksTheBuilding_ClearsTheBoard_AndResetsTheTarget()
    {
        using var world = EmptyBoard();
        for (int i = 0; i < 5; i++) world.Place(2 << i, -1.5f + 1.5f * (i % 3), 4.2f + 2.5f * (i / 3));
        // Moved off its first value so that the reset to 32 can be seen.
        world.Data.TargetCarNumberInfo = 128;
        world.Manager.onNewGameLevel(() => UserInfo.Instance.GameLevel = 1);
        Assert.Equal(["Level_1", "Level_2"], world.Game.gameScene!.singleLevelList.Select(l => l.goLevel.Name));
        // Remembered because the camera has to be back at this Z once the animation is over.
        float cameraZ = Engine.Rendering.Camera.Main()!.Transform.Position.Z;
        ShortcutUtil.sendNotification(GameAppNotificationEnum.BEFORE_LEVEL_COMPLETED);
        Assert.True(world.Data.IsLevelAnimPlaying);
        Assert.Null(world.Hero);
        RushCar rush = world.Game.getRushCar()!;
        Assert.Equal(RushCarState.waiting, rush.CurState);
        // The rush car waits about two seconds before it sets off, so it is checked shortly after
        // that.
        world.RunSeconds(2.1f);
        Assert.Equal(RushCarState.running, rush.CurState);
        Assert.True(world.RunUntil(() => !world.Level.goStaticLevelBuilding!.ActiveSelf, 200));
        // The back block is switched off along with the building; both must be active again at the
        // end for the next level.
        Assert.False(world.Level.goBlocks!.Transform.Find("collider_block_back")!.GameObject.ActiveSelf);
        Assert.True(world.RunUntil(() => world.Screen.Count(GameAppNotificationEnum.LEVEL_COMPLETED) == 1, 300));
        // The board is read one frame after LEVEL_COMPLETED is heard, not in the same frame.
        world.RunFrames(1);
        Assert.Empty(world.Cars);
        Assert.False(world.Data.IsLevelAnimPlaying);
        Assert.Equal(32, world.Data.TargetCarNumberInfo);
        Assert.Equal(cameraZ, Engine.Rendering.Camera.Main()!.Transform.Position.Z, 3);
        Assert.True(world.Level.goStaticLevelBuilding!.ActiveSelf);
        Assert.True(world.Level.goBlocks!.Transform.Find("collider_block_back")!.GameObject.ActiveSelf);
        // A rush car already marked for destruction may still be listed among the children, so it
        // counts as gone.
        Assert.DoesNotContain(world.Game.goRushCarContainer!.Transform.Children, c => !c.GameObject.IsDestroyPending);
        // Play goes on once the fail popup is gone: a fresh hero car on the empty board.
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, true);
        world.UntilHeroWaits();
    }
}

/*
 * Plays merges on a simulated board and checks the target, the counters and the saved cars.
 * PlayWorld runs the game frame by frame; a test waits for the hero, clears the board and places
 * its own cars, so that no others disturb the result. Restart saves and starts again on the same
 * folder, and the cars then return from their records over several frames, which is why the tests
 * wait again before counting.
 */
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Play;

/// <summary>Reaching targets, 2048s, and the board snapshot that a restart brings back.</summary>
[Collection(GameSingletons.Name)]
public class BoardSnapshotTests
{
    [Fact]
    public void MergingIntoTheTarget_ShowsADisplayCarThatLeaves_AdvancesTheTarget_AndRestartBringsBackOnlyTheRealCar()
    {
        using var folder = new TempFolder();
        using var world = new PlayWorld(folder.Path);
        world.UntilHeroWaits();
        world.ClearBoard();
        Assert.Equal(32, world.Data.TargetCarNumberInfo);
        // Two 16s one unit apart merge into 32, exactly the current target, so the target doubles
        // to 64.
        world.Place(16, -1.5f, 6);
        world.Place(16, -0.5f, 6);
        Assert.True(world.RunUntil(() => world.Screen.Count(GameAppNotificationEnum.MERGE_ENEMY) == 1, 60));
        world.RunFrames(1);
        // The display car is a second object beside the merged 32. Its EnemyCar component is
        // disabled, and it must not enter the snapshot, or the restart would bring back two 32s.
        NewMaxCar display = world.Board.Children.Select(t => t.GameObject.GetComponent<NewMaxCar>()).OfType<NewMaxCar>().Single();
        Assert.Equal(("enemy_32", 32), (display.Name, display.carNumber));
        Assert.False(display.GetComponent<EnemyCar>()!.Enabled);
        Assert.Equal(64, world.Data.TargetCarNumberInfo);
        // The message carries the number just reached, 32, although the target has already moved
        // on to 64.
        Assert.Equal(32, (int)world.Screen.Heard.Single(h => h.Name == GameAppNotificationEnum.UPDATE_GAME_LEVEL_DATA).Body!);
        world.RunSeconds(1.1f);
        Assert.True(System.Numerics.Vector3.Distance(NewMaxCar.SHOW_POINT, display.Transform.Position) < 1e-3f);

        // Saved while the display car waits to leave: only the merged 32 comes back, and the target.
        world.Restart();
        world.UntilHeroWaits();
        Assert.Equal([32], world.Numbers);
        Assert.Equal(64, world.Data.TargetCarNumberInfo);
        Assert.DoesNotContain(world.Board.Children, t => t.GameObject.GetComponent<NewMaxCar>() != null);
    }

    [Fact]
    public void A2048_IsCountedOnce_IsLeftOutOfTheSnapshot_AndLeavesTheBoardTwoSecondsAfterTheMerge()
    {
        using var world = new PlayWorld();
        world.UntilHeroWaits();
        world.ClearBoard();
        world.Place(1024, 0.4f, 10);
        world.Place(1024, 1.4f, 10);
        Assert.True(world.RunUntil(() => world.Screen.Count(GameAppNotificationEnum.MERGE_ENEMY) == 1, 60));
        // The merge counts once for the run, in total and for today, although two cars on the
        // board show 2048 a frame later.
        Assert.Equal((1, 1, 1), (UserInfo.Instance.ThisTimeMerge2048Count, UserInfo.Instance.TotalMerge2048Count, UserInfo.Instance.TodayMerge2048Count));
        world.RunFrames(1);
        Assert.Equal([2048, 2048], world.Numbers);
        world.Data.saveEnemyContainerSnapShot(true);
        // Neither 2048 may be saved: both are about to leave, and a restart would otherwise put
        // them back on the board.
        Assert.Empty(world.Data.EnemyKeyInfoList!);
        // Slightly more than two seconds, so the removal has surely run when the board is checked.
        world.RunSeconds(2.05f);
        Assert.Empty(world.Numbers);
    }

    [Fact]
    public void SaveDuringTheBoardSpawn_KeepsTheCarsNotSpawnedYet()
    {
        using var folder = new TempFolder();
        using (var world = new PlayWorld(folder.Path))
        {
            world.UntilHeroWaits();
            world.ClearBoard();
            // Places 2, 4, 8, 16, 32 and 64 in two rows of three. For i = 4 that is 32 at (0,
            // 6.8). The numbers all differ, so no pair can merge and change the count.
            foreach (int i in Enumerable.Range(0, 6)) world.Place(2 << i, -1.5f + 1.5f * (i % 3), 4.2f + 2.6f * (i / 3));
            world.RunSeconds(1f);
            world.Restart();
            // Two cars are back when the next save comes: the other four are still records.
            Assert.True(world.RunUntil(() => world.Cars.Count == 2, 120));
            // This second save falls in the middle of the spawn. It has to join the two cars on
            // the board with the four waiting records; saving the board alone would lose four
            // cars.
            world.Restart();
            world.UntilHeroWaits();
            Assert.Equal([2, 4, 8, 16, 32, 64], world.Numbers);
        }
    }
}

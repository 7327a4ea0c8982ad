/*
 * Covers what GameData keeps for a run: the merge target, the coin and red car periods, and the
 * board as a list of EnemyKeyInfo. initEnemyKeyInfoList takes over a saved board if it has cars,
 * and otherwise builds one from the spawn points and the ladder's starting numbers. The last tests
 * check the records themselves, their lift and their way through the save store. Tables come from
 * the shared GameMetaLoader, which a test fills from the shipped files or by hand.
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.Engine.Storage;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Play;

[Collection(Core.GameSingletons.Name)]
public class GameDataTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before every one. The test without
    /// the coin range depends on it, as tables left by another test would supply the range.
    /// </summary>
    public GameDataTests() => Core.GameSingletons.Reset();

    private static void LoadShippedTables(TestWorld world)
    {
        world.Scene.Package = new PackageReader(RepoPaths.Assets);
        GameMetaLoader.Instance.init();
    }

    private static List<Transform> SpawnPoints(TestWorld world, int count)
    {
        Transform parent = world.Create("Enemy").Transform;
        var points = new List<Transform>();
        for (int i = 0; i < count; i++)
        {
            Transform p = world.Create("p" + i, parent).Transform;
            // X holds the point's own index, which lets a test find the point a car was put on
            // from the car's X alone.
            p.LocalPosition = new Vector3(i, 0.2f, 2 * i);
            points.Add(p);
        }
        return points;
    }

    private static CarNumberInfoManager Ladder(int initialSpawnCount, float height = 0.5f)
    {
        var ladder = new CarNumberInfoManager();
        ladder.init(1, new GameConfig { initialSpawnCount = initialSpawnCount, height = height });
        return ladder;
    }

    [Fact]
    public void Target_MovesRowByRow_StaysOnTheLast_AndResetsToRowOne()
    {
        using var world = new TestWorld();
        GameMetaLoader.Instance.carTargetConfig = new CarTargetConfig
        {
            car_targets = [.. new[] { 32, 64, 128, 256, 512 }.Select((n, i) => new CarTargetVO { id = i + 1, target_num = n })],
        };
        var data = new GameData();
        data.resetTargetCarNumberInfo();
        Assert.Equal(32, data.TargetCarNumberInfo);
        var seen = new List<(int, bool)>();
        for (int i = 0; i < 5; i++)
        {
            bool last = data.changeTargetCarNumberInfo();
            seen.Add((data.TargetCarNumberInfo, last));
        }
        // The result turns true when a move finds no further row, not on reaching the last one:
        // the fourth move arrives at 512 with false, the fifth stays there with true.
        Assert.Equal([(64, false), (128, false), (256, false), (512, false), (512, true)], seen);
        data.resetTargetCarNumberInfo();
        Assert.Equal(32, data.TargetCarNumberInfo);
    }

    [Fact]
    public void Init_DrawsThePeriodsFromTheGlobalRange_AndTakesTheSavedTarget()
    {
        using var world = new TestWorld();
        LoadShippedTables(world);
        world.Create<Camera>("camera").Transform.LocalPosition = new Vector3(0, 9, -9.5f);
        world.RunFrames(3);
        var data = new GameData();
        data.init(128);
        Assert.Equal(-9.5f, data.OriginalCameraZ);
        Assert.Equal([30, 60], data.ToRandomCoinTimeRange);
        // The upper end of the range is left out: 30 and 60 give periods from 30 to 59.
        Assert.InRange(data.RandomCoinTime, 30, 59);
        Assert.InRange(data.RandomRedCarTime, 30, 59);
        Assert.Equal(world.Scene.Clock.RealtimeSinceStartup, data.LastMergeTime);
        Assert.Equal(128, data.TargetCarNumberInfo);
    }

    [Fact]
    public void Init_WithoutTheCoinRange_LogsAndKeepsThePeriodsAtZero()
    {
        using var world = new TestWorld();
        using var log = new LogCapture();
        var data = new GameData();
        // No tables were loaded in this test, so the range is missing; init must log that and
        // carry on instead of throwing.
        data.init(32);
        Assert.Equal(0, data.RandomCoinTime);
        Assert.True(log.Has(LogLevel.Error, GlobalConfig.toRandomCoinTimeRange));
    }

    [Fact]
    public void FreshBoard_PutsEachCarOnItsOwnPoint_FacingBack_AndLifted()
    {
        using var world = new TestWorld(seed: 7);
        List<Transform> points = SpawnPoints(world, 9);
        var data = new GameData();
        data.initEnemyKeyInfoList([], points, Ladder(6));
        List<EnemyKeyInfo> board = data.EnemyKeyInfoList!;
        Assert.Equal(6, board.Count);
        // X is the point's index, so six different values mean that no two cars share a point.
        Assert.Equal(6, board.Select(e => e.trans.localPosition.X).Distinct().Count());
        foreach (EnemyKeyInfo car in board)
        {
            Transform point = points[(int)car.trans.localPosition.X];
            // The point's height of 0.2 plus the configured 0.5 gives 0.7; X and Z are taken over
            // as they are.
            Assert.Equal(point.LocalPosition with { Y = 0.7f }, car.trans.localPosition);
            // Compared with a tolerance, because going from angles to a quaternion and back is not
            // exact.
            Assert.True(Vector3.Distance(new Vector3(0, 180, 0), EulerMath.ToEuler(car.trans.localRotation)) < 1e-3f);
            Assert.Equal(Vector3.One, car.trans.localScale);
            Assert.Equal((2, false, false, 0), (car.CarNumber, car.IsRedCar, car.IsCoinCar, car.Coin));
        }
    }

    [Fact]
    public void FreshBoard_WithTooFewPoints_FillsEveryPoint_AndLogs()
    {
        using var world = new TestWorld();
        using var log = new LogCapture();
        var data = new GameData();
        // A null saved board is treated like an empty one and leads to a fresh board. Four points
        // hold four cars, and the other two starting numbers are dropped.
        data.initEnemyKeyInfoList(null, SpawnPoints(world, 4), Ladder(6));
        Assert.Equal(4, data.EnemyKeyInfoList!.Count);
        Assert.True(log.Has(LogLevel.Error, "6 initial cars but 4 board spawn points"));
    }

    [Fact]
    public void FreshBoard_WithNoInitialCars_StartsEmpty_WithTheDebugError()
    {
        using var world = new TestWorld();
        using var log = new LogCapture();
        var data = new GameData();
        data.initEnemyKeyInfoList([], SpawnPoints(world, 9), Ladder(0));
        Assert.Empty(data.EnemyKeyInfoList!);
        Assert.True(log.Has(LogLevel.Error, GameData.NO_INITIAL_CARS));
    }

    [Fact]
    public void SavedBoard_IsTakenUnchanged_AndReadBackSortedByHeight()
    {
        using var world = new TestWorld();
        // Two cars share the height 1.2, so the expected order also shows what happens on a tie.
        static EnemyKeyInfo Car(int number, float y) => new() { carNumber = number, trans = new TransformCopy { localPosition = new Vector3(0, y, 0) } };
        List<EnemyKeyInfo> saved = [Car(8, 1.2f), Car(2, 0.3f), Car(4, 1.2f), Car(16, 0.9f)];
        var data = new GameData();
        data.initEnemyKeyInfoList(saved, SpawnPoints(world, 9), Ladder(6));
        // The caller's list becomes the board and is sorted in place, lowest first. Cars of equal
        // height keep their saved order, 8 before 4, so the sort has to be stable.
        Assert.Same(saved, data.EnemyKeyInfoList);
        Assert.Equal([2, 16, 8, 4], saved.Select(e => e.carNumber));
        // Because the list is shared, clearing the board empties the caller's list as well.
        data.clearEnemyInfoList();
        Assert.Empty(saved);
    }

    /// <summary>
    /// The stored height is y plus height, capped at 1.5: 1.2 + 0.5 = 1.7 is cut to 1.5, while 0.3
    /// + 0.5 = 0.8 stays.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0.5f, 1.5f)]
    [InlineData(0.3f, 0.5f, 0.8f)]
    [InlineData(0f, 1f, 1f)]
    public void Record_LiftsTheCar_NoHigherThanTheCap(float y, float height, float stored)
    {
        var info = new EnemyKeyInfo(new TransformCopy(new Vector3(1, y, 2), Quaternion.Identity, Vector3.One), 4, true, height);
        Assert.Equal(new Vector3(1, stored, 2), info.Trans.localPosition);
        Assert.Equal((4, true, false), (info.CarNumber, info.IsRedCar, info.IsCoinCar));
    }

    [Fact]
    public void BoardSnapshot_RoundTripsThroughTheSaveStore()
    {
        using var temp = new TempFolder();
        var car = new EnemyKeyInfo(new TransformCopy(new Vector3(1.25f, 0.5f, -3), EulerMath.FromEuler(0, 180, 0), new Vector3(1, 1.5f, 1)), 64, false, 0.25f)
        {
            IsCoinCar = true,
            Coin = 7,
        };
        // World position and rotation are given values unlike the local ones, so a save that mixed
        // up the two would show.
        car.trans.position = new Vector3(4, 0.75f, 9);
        car.trans.rotation = EulerMath.FromEuler(10, 20, 30);
        Assert.True(new SaveStore(temp.Path).Set("keyEnemies", new List<EnemyKeyInfo> { car, new(new TransformCopy(), 2, true, 0) }));

        // Read through a second store on the same folder, so the values come from what was written
        // and not from the first store's memory.
        List<EnemyKeyInfo> back = new SaveStore(temp.Path).Get<List<EnemyKeyInfo>>("keyEnemies", [])!;
        Assert.Equal(2, back.Count);
        EnemyKeyInfo a = back[0];
        Assert.Equal((64, false, true, 7), (a.carNumber, a.IsRedCar, a.IsCoinCar, a.Coin));
        Assert.Equal(car.trans.localPosition, a.trans.localPosition);
        Assert.Equal(car.trans.localRotation, a.trans.localRotation);
        Assert.Equal(car.trans.localScale, a.trans.localScale);
        Assert.Equal(car.trans.position, a.trans.position);
        Assert.Equal(car.trans.rotation, a.trans.rotation);
        Assert.Equal((2, true), (back[1].carNumber, back[1].IsRedCar));
        // A transform left at its defaults must come back with the identity rotation.
        Assert.Equal(Quaternion.Identity, back[1].trans.rotation);
    }
}

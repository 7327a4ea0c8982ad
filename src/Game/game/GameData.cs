using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Engine.Rendering;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The state of the running game that lives outside scene objects: the target number, the hero-car
/// bounds, the combo clock, the level-animation flag, the coin-car and red-car periods and the board
/// snapshot. One per game, made when the game is built.
/// </summary>
public sealed class GameData
{
    public const string NO_INITIAL_CARS = "请在GameConfig中设置initialEnemyCarNumbers";

    /// <summary>Fresh-board cars face back down the board.</summary>
    public static readonly Vector3 FRESH_CAR_EULER = new(0, 180, 0);

    private List<EnemyKeyInfo>? enemyKeyInfoList;

    /// <summary>The main camera's local z when the game was built; level completion puts the camera back to it.</summary>
    public float OriginalCameraZ { get; set; }

    /// <summary>True from the start of a level completion to its end: the driver idles and saving keeps the last snapshot.</summary>
    public bool IsLevelAnimPlaying { get; set; }

    /// <summary>World x of the level's left wall at the hero spawn point; the hero car stays right of it.</summary>
    public float LeftMostPosX { get; set; }

    public float RightMostPosX { get; set; }

    /// <summary>Real seconds since start of the last merge.</summary>
    public float LastMergeTime { get; set; }

    public int ComboCount { get; set; }

    /// <summary>[low, high) seconds of the coin-car period.</summary>
    public List<int> ToRandomCoinTimeRange { get; private set; } = [];

    public List<int> ToRandomCoinRange { get; private set; } = [];

    public int RandomCoinTime { get; private set; }

    public int RandomRedCarTime { get; private set; }

    /// <summary>The number of cars on the board now.</summary>
    public int CurEnemyCount => Vellmark.Instance.goEnemyContainer?.Transform.ChildCount ?? 0;

    /// <summary>The current target: a target number of the car-target table.</summary>
    public int TargetCarNumberInfo { get; set; }

    /// <summary>The board snapshot, sorted in place by height (lowest first) on every read; none before it is made.</summary>
    public List<EnemyKeyInfo>? EnemyKeyInfoList
    {
        get
        {
            if (enemyKeyInfoList != null) sortByHeight(enemyKeyInfoList);
            return enemyKeyInfoList;
        }
    }

    /// <summary>Notes the camera's distance, starts the combo clock, draws the two periods and takes the saved target.</summary>
    public void init(int targetNum)
    {
        Scene scene = Scene.Active ?? throw new InvalidOperationException("GameData.init needs the running scene");
        Camera? camera = Camera.Main(scene);
        if (camera != null) OriginalCameraZ = camera.Transform.LocalPosition.Z;
        else Log.Error("No main camera; level completion cannot put the camera back");
        LastMergeTime = scene.Clock.RealtimeSinceStartup;
        GlobalConfig? global = GameMetaLoader.Instance.globalConfig;
        ToRandomCoinTimeRange = global?.getListIntByGlobalKey(GlobalConfig.toRandomCoinTimeRange) ?? [];
        ToRandomCoinRange = global?.getListIntByGlobalKey(GlobalConfig.toRandomCoinRange) ?? [];
        if (ToRandomCoinTimeRange.Count >= 2)
        {
            RandomCoinTime = scene.Random.Range(ToRandomCoinTimeRange[0], ToRandomCoinTimeRange[1]);
            RandomRedCarTime = scene.Random.Range(ToRandomCoinTimeRange[0], ToRandomCoinTimeRange[1]);
        }
        else
        {
            Log.Error("The global value {0} needs a low and a high bound; the coin-car and red-car periods stay 0", GlobalConfig.toRandomCoinTimeRange);
        }
        TargetCarNumberInfo = targetNum;
    }

    /// <summary>
    /// The saved board when it has cars; otherwise a fresh board of the ladder's initial numbers, each
    /// on its own randomly drawn spawn point, facing back down the board and lifted like every record.
    /// </summary>
    public void initEnemyKeyInfoList(List<EnemyKeyInfo>? savedList, IReadOnlyList<Transform> spawnPoints, CarNumberInfoManager ladder)
    {
        if (savedList is { Count: > 0 })
        {
            enemyKeyInfoList = savedList;
            return;
        }
        enemyKeyInfoList = [];
        List<int> numbers = ladder.getInitialEnemyCarNumberList();
        if (numbers.Count == 0)
        {
            ShortcutUtil.DebugError(NO_INITIAL_CARS);
            return;
        }
        var points = new List<Transform>(spawnPoints);
        if (numbers.Count > points.Count)
        {
            Log.Error("{0} initial cars but {1} board spawn points; the board starts with {1}", numbers.Count, points.Count);
        }
        GameRandom random = (Scene.Active ?? throw new InvalidOperationException("GameData needs the running scene")).Random;
        float height = ladder.gameConfig?.height ?? 0;
        Quaternion facing = EulerMath.FromEuler(FRESH_CAR_EULER);
        for (int i = 0; i < numbers.Count && points.Count > 0; i++)
        {
            int pick = random.Range(0, points.Count);
            Transform point = points[pick];
            points.RemoveAt(pick);
            var trans = new TransformCopy(point.LocalPosition, facing, Vector3.One);
            enemyKeyInfoList.Add(new EnemyKeyInfo(trans, numbers[i], false, height));
        }
    }

    /// <summary>The x of the left and the right wall nearest to the hero spawn point: the hero car stays between them.</summary>
    public void setLeftOrRightMostPosX(Collider leftWall, Collider rightWall, Vector3 heroSpawnPosition)
    {
        RightMostPosX = rightWall.ClosestPoint(heroSpawnPosition).X;
        LeftMostPosX = leftWall.ClosestPoint(heroSpawnPosition).X;
    }

    /// <summary>
    /// Takes the board snapshot: every board car in child order, then the records of a board spawn that
    /// are not on the board yet. Cars about to leave by themselves (a new target's display car, a 2048)
    /// are left out, so they never come back after a restart.
    /// </summary>
    public void saveEnemyContainerSnapShot(bool saveAll)
    {
        clearEnemyInfoList();
        Transform? board = Vellmark.Instance.goEnemyContainer?.Transform;
        if (board != null)
        {
            foreach (Transform child in board.Children)
            {
                GameObject car = child.GameObject;
                if (car.IsDestroyPending || car.GetComponent<NewMaxCar>() != null) continue;
                EnemyCar? enemy = car.GetComponent<EnemyCar>();
                if (enemy == null || enemy.carNumber >= CarNumberInfoManager.MAXCARNUMBER) continue;
                enemyKeyInfoList!.Add(createEnemyKeyInfo(enemy, child, enemy.carNumber));
            }
        }
        IReadOnlyList<EnemyKeyInfo>? pending = Vellmark.Instance.goGame?.GetComponent<GameSpawn>()?.enemiesSpawn?.PendingRecords;
        if (pending != null) enemyKeyInfoList!.AddRange(pending);
    }

    /// <summary>A record of the car as it stands (lifted like every new record), with its red and coin flags.</summary>
    public EnemyKeyInfo createEnemyKeyInfo(EnemyCar enemyCar, Transform trans, int carNumber)
    {
        float height = Vellmark.Instance.goGame?.GetComponent<GameConfig>()?.height ?? 0;
        return new EnemyKeyInfo(trans.Clone(), carNumber, false, height)
        {
            IsCoinCar = enemyCar.IsCoinCar,
            IsRedCar = enemyCar.IsRedCar,
        };
    }

    /// <summary>Empties the snapshot (making it when missing).</summary>
    public void clearEnemyInfoList()
    {
        if (enemyKeyInfoList == null) enemyKeyInfoList = [];
        else enemyKeyInfoList.Clear();
    }

    /// <summary>A new maximum car ranks one above every pool rank; another car has its number's pool rank.</summary>
    public int getSingleCarRank(int carNumber, bool isMaxCar)
    {
        CarNumberInfoManager? ladder = Vellmark.Instance.carNumberInfoManager;
        if (ladder == null) return -1;
        return isMaxCar ? ladder.getCurCarNumberInfoList().Count : ladder.getCarNumberRankByCarNumber(carNumber);
    }

    /// <summary>The distinct pool ranks of the cars on the board, smallest first.</summary>
    public List<int> getCarRankList()
    {
        var ranks = new SortedSet<int>();
        GameObject? board = Vellmark.Instance.goEnemyContainer;
        if (board == null) return [];
        foreach (Transform car in board.Transform.Children)
        {
            EnemyCar? enemy = car.GameObject.GetComponent<EnemyCar>();
            if (enemy != null && !car.GameObject.IsDestroyPending) ranks.Add(getSingleCarRank(enemy.carNumber, false));
        }
        return [.. ranks];
    }

    /// <summary>Drops the newest saved car, above the oldest, whose number the pool no longer has; one at most.</summary>
    public void removeIllegalEnemyInfo()
    {
        List<EnemyKeyInfo>? list = enemyKeyInfoList;
        CarNumberInfoManager? ladder = Vellmark.Instance.carNumberInfoManager;
        if (list == null || ladder == null) return;
        for (int i = list.Count - 1; i >= 1; i--)
        {
            Log.Info("TEMP STORAGE i : " + i + " count:" + list.Count);
            if (ladder.getCarNumberInfoByCarNumber(list[i].carNumber) != null) continue;
            list.RemoveAt(i);
            return;
        }
    }

    /// <summary>
    /// Moves the target to the car-target row after the current one; false when it moved, true when
    /// the current target is the last row (it then stays).
    /// </summary>
    public bool changeTargetCarNumberInfo()
    {
        CarTargetConfig? targets = GameMetaLoader.Instance.carTargetConfig;
        CarTargetVO? current = targets?.getCarTargetVOByNum(TargetCarNumberInfo);
        CarTargetVO? next = current == null ? null : targets!.getCarTargetVOById(current.id + 1);
        if (next == null) return true;
        TargetCarNumberInfo = next.target_num;
        return false;
    }

    /// <summary>Back to the target of the car-target row with id 1.</summary>
    public void resetTargetCarNumberInfo()
    {
        CarTargetVO? first = GameMetaLoader.Instance.carTargetConfig?.getCarTargetVOById(1);
        if (first == null)
        {
            Log.Error("The car-target table has no row 1; the target stays {0}", TargetCarNumberInfo);
            return;
        }
        TargetCarNumberInfo = first.target_num;
    }

    // Stable, so cars at one height keep their order; the lists hold a board's worth of cars.
    private static void sortByHeight(List<EnemyKeyInfo> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            EnemyKeyInfo item = list[i];
            float y = item.trans.localPosition.Y;
            int j = i - 1;
            while (j >= 0 && list[j].trans.localPosition.Y > y)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}

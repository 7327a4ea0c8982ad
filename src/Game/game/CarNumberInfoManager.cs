using Vellmark.Engine.Core;

namespace Vellmark.Game.Play;

/// <summary>
/// The car-number ladder 2, 4, 8 … 2048: the order of numbers, the next number after a merge, the
/// score of each number and the numbers of a fresh board. Its pool holds one shared
/// <see cref="CarNumberInfo"/> per number, in ladder order.
/// </summary>
public sealed class CarNumberInfoManager
{
    private static readonly int[] carNumbers = [2, 4, 8, 16, 32, 64, 128, 256, 512, 1024, 2048];

    public static IReadOnlyList<int> CAR_NUMBERS => carNumbers;

    public static int MAXCARNUMBER => carNumbers[^1];

    private readonly Dictionary<int, int> carNumberToTexIndexDict = [];
    private List<CarNumberInfo> curCarNumberInfoList = [];

    public GameConfig? gameConfig { get; private set; }

    /// <summary>Takes the tuning values and builds the ladder tables and the pool.</summary>
    public void init(int gameLevel, GameConfig gameConfig)
    {
        this.gameConfig = gameConfig;
        initNumbers();
        curCarNumberInfoList = getRandomCarPool(gameLevel);
    }

    /// <summary>A fresh list of fresh records, one per ladder number (the level plays no part).</summary>
    public List<CarNumberInfo> getRandomCarPool(int gameLevel)
    {
        var pool = new List<CarNumberInfo>(carNumbers.Length);
        foreach (int n in carNumbers) pool.Add(new CarNumberInfo(n));
        return pool;
    }

    public List<CarNumberInfo> getCurCarNumberInfoList() => curCarNumberInfoList;

    /// <summary>The number's place on the ladder, the texture index of its car skin; -1 with an error log off the ladder.</summary>
    public int getTexIndexByCarNumber(int carNumber)
    {
        if (carNumberToTexIndexDict.TryGetValue(carNumber, out int index)) return index;
        Log.Error("Car number {0} is not on the ladder; it has no texture", carNumber);
        return -1;
    }

    /// <summary>Index + 1 (2 scores 1 … 2048 scores 11); 0 off the ladder.</summary>
    public int getScoreByNumber(int carNumber) => Array.IndexOf(carNumbers, carNumber) + 1;

    /// <summary>The next ladder number; after 2048 the first, 2. Off the ladder: 0 with an error log.</summary>
    public int getNextCarNumber(int carNumber)
    {
        int index = Array.IndexOf(carNumbers, carNumber);
        if (index >= 0) return carNumbers[(index + 1) % carNumbers.Length];
        Log.Error("Car number {0} is not on the ladder; it has no next number", carNumber);
        return 0;
    }

    /// <summary>The number's position in the pool, -1 when absent.</summary>
    public int getCarNumberRankByCarNumber(int carNumber) => curCarNumberInfoList.FindIndex(i => i.number == carNumber);

    public CarNumberInfo? getCarNumberInfoByCarNumber(int carNumber) => curCarNumberInfoList.Find(i => i.number == carNumber);

    /// <summary>The pool's record after the number's; none after the last or for a number not in the pool.</summary>
    public CarNumberInfo? getNextCarNumberInfo(int carNumber)
    {
        int rank = getCarNumberRankByCarNumber(carNumber);
        return rank >= 0 && rank + 1 < curCarNumberInfoList.Count ? curCarNumberInfoList[rank + 1] : null;
    }

    /// <summary>The tuning value's count of copies of the pool's first number; empty for a count of 0 or less.</summary>
    public List<int> getInitialEnemyCarNumberList()
    {
        int count = gameConfig?.initialSpawnCount ?? 0;
        var list = new List<int>(Math.Max(0, count));
        for (int i = 0; i < count && curCarNumberInfoList.Count > 0; i++) list.Add(curCarNumberInfoList[0].number);
        return list;
    }

    public bool isMinNumber(int carNumber) => getCarNumberRankByCarNumber(carNumber) == 0;

    /// <summary>One above every rank of the pool.</summary>
    public int getNextMaxCarRank() => curCarNumberInfoList.Count + 1;

    public int getCarNumber(int index) => carNumbers[index];

    public void onGameLevelChanged(int gameLevel) => setCurCarNumberInfoListByGameLevel(gameLevel);

    public void setCurCarNumberInfoListByGameLevel(int gameLevel) => curCarNumberInfoList = getRandomCarPool(gameLevel);

    /// <summary>The first four levels always spawn the smallest number.</summary>
    public bool isMinNumberAlways_4(int gameLevel) => gameLevel < 5;

    private void initNumbers()
    {
        carNumberToTexIndexDict.Clear();
        for (int i = 0; i < carNumbers.Length; i++) carNumberToTexIndexDict[carNumbers[i]] = i;
    }
}

/*
 * Checks the design tables in two ways: the shipped files read through GameMetaLoader, and small
 * rows built in memory. The loader is a shared instance, so tests that use it reset it, point the
 * scene's package at a folder and then call init. Sharing the GameSingletons collection keeps
 * those tests from running in parallel with others that touch the same instances.
 */
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Game.Play;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Play;

[Collection(Core.GameSingletons.Name)]
public class DesignTableTests
{
    /// <summary>
    /// The package is set before init because the tables are read from it, and the reset makes sure
    /// that tables from an earlier test do not pass for freshly loaded ones.
    /// </summary>
    private static GameMetaLoader LoadShippedTables(TestWorld world)
    {
        world.Scene.Package = new PackageReader(RepoPaths.Assets);
        GameMetaLoader.ResetForTests();
        GameMetaLoader.Instance.init();
        return GameMetaLoader.Instance;
    }

    [Fact]
    public void ShippedTables_AllLoad_WithTheKeysTheGameReads()
    {
        using var world = new TestWorld();
        using var log = new LogCapture();
        GameMetaLoader meta = LoadShippedTables(world);
        Assert.True(meta.Initialized);
        Assert.Equal(0, log.Count(LogLevel.Error));
        GlobalConfig g = meta.globalConfig!;
        Assert.Equal(3, g.getValueByGlobalKey(GlobalConfig.defaulExplodedCarCount));
        Assert.Equal(3, g.getValueByGlobalKey(GlobalConfig.defaultDoubleCarCount));
        Assert.Equal(0.5f, g.getFloatValueByGlobalKey(GlobalConfig.clearPercent));
        Assert.Equal(10, g.getValueByGlobalKey(GlobalConfig.scorePerMerge));
        Assert.Equal(1f, g.getFloatValueByGlobalKey(GlobalConfig.comboTime));
        Assert.Equal([30, 60], g.getListIntByGlobalKey(GlobalConfig.toRandomCoinTimeRange));
        Assert.Equal(40, g.getValueByGlobalKey(GlobalConfig.defaulCarsCount));
        Assert.Equal(32, meta.carTargetConfig!.getCarTargetVOById(1)!.target_num);
        Assert.True(meta.unlockTableConfig!.unlock_table.Count >= 3);
        Assert.Equal([1], meta.unlockTableConfig.getDefaultBoughtItemId(true));
        Assert.Equal([1], meta.unlockTableConfig.getDefaultBoughtItemId(false));
        // getDescByKey answers with the key itself when there is no text, so a result that differs
        // from the key shows that the row's name has a text.
        foreach (UnlockTableVO row in meta.unlockTableConfig.unlock_table)
        {
            Assert.NotEqual(row.show_name, meta.textConfig!.getDescByKey(row.show_name));
        }
    }

    [Fact]
    public void MissingTable_LogsAndLeavesItNone()
    {
        using var world = new TestWorld();
        using var temp = new TempFolder();
        using var log = new LogCapture();
        world.Scene.Package = new PackageReader(temp.Path);
        GameMetaLoader.ResetForTests();
        GameMetaLoader.Instance.init();
        Assert.Null(GameMetaLoader.Instance.globalConfig);
        Assert.True(log.Has(LogLevel.Error, "error to load Meta/global"));
        // Initialized says that loading ran, not that the tables are there: with an empty folder
        // it is true while globalConfig is null.
        Assert.True(GameMetaLoader.Instance.Initialized);
    }

    [Fact]
    public void GlobalValues_MissingKeys_AnswerTheLargestValues()
    {
        // The key is there twice on purpose: the later row wins, so "a" reads 2.
        var g = new GlobalConfig { global = [new GlobalVO { type = "a", parameter = "1" }, new GlobalVO { type = "a", parameter = "2" }] };
        g.init();
        using var log = new LogCapture();
        Assert.Equal(2, g.getValueByGlobalKey("a"));
        Assert.Equal(int.MaxValue, g.getValueByGlobalKey("nope"));
        Assert.Equal(float.MaxValue, g.getFloatValueByGlobalKey("nope"));
        Assert.Null(g.getListIntByGlobalKey("nope"));
        // Three missing keys were asked for but two errors are expected, so one of the three
        // getters stays silent.
        Assert.Equal(2, log.Count(LogLevel.Error));
        Assert.Equal([10, 30], GlobalConfig.convertParameterToList("{10,30}"));
    }

    [Fact]
    public void LevelExp_ReadsTheNextLevelsRow_OrTheLastPastTheEnd()
    {
        // With exp = level * 100, level 2 reads row 3 and gets 300. Level 7 is past the last row
        // and gets row 5's 500, and an empty table gives 0.
        var t = new LevelExpConfig { level_exp = Enumerable.Range(1, 5).Select(l => new LevelExpVO { id = l, player_level = l, exp = l * 100 }).ToList() };
        Assert.Equal(300, t.getTotalExpByPlayerLevel(2));
        Assert.Equal(500, t.getTotalExpByPlayerLevel(7));
        Assert.Equal(0, new LevelExpConfig().getTotalExpByPlayerLevel(1));
    }

    /// <summary>
    /// Each pair is a one-based index and its weight, and the pool holds the index less one.
    /// Weights are scaled to a hundred and cut down: 1 and 2 out of 3 become 33 and 66, so these
    /// entries add up to 99.
    /// </summary>
    [Theory]
    [InlineData("{1,50;2,30;3,20}", 50, 30, 20)]
    [InlineData("{1,1;2,2}", 33, 66, 0)]
    public void WeightPool_FollowsTheWeights(string weights, int zeros, int ones, int twos)
    {
        List<int> pool = new DifficultyLevelVO { weight_coefficient = weights }.getWeightCarPool();
        Assert.Equal(zeros, pool.Count(i => i == 0));
        Assert.Equal(ones, pool.Count(i => i == 1));
        Assert.Equal(twos, pool.Count(i => i == 2));
    }

    [Fact]
    public void UnlockTable_IndexesAndTheRowsShownPerLevel()
    {
        // Cars are rows 1, 3 and 5, maps are rows 2 and 4. Row 1 alone costs nothing, which makes
        // it the one bought by default.
        static UnlockTableVO Row(int id, int level, string type) => new() { id = id, unlock_level = level, unlock_type = type, unlock_name = id, consumption_resource_type = id == 1 ? "coin_0" : "coin_500" };
        var t = new UnlockTableConfig { unlock_table = [Row(1, 1, "car"), Row(2, 1, "map"), Row(3, 3, "car"), Row(4, 5, "map"), Row(5, 7, "car")] };
        // Level 1 leaves out the free row 1 and shows row 2 plus the next to come, row 3. Nothing
        // unlocks at level 6, so just the coming row 5 is shown.
        Assert.Equal([2, 3], t.getCurTotalLevelByPlayerLevel(1).Select(r => r.id));
        Assert.Equal([5], t.getCurTotalLevelByPlayerLevel(6).Select(r => r.id));
        Assert.Equal([3, 4], t.getCurTotalLevelByPlayerLevel(3).Select(r => r.id));
        // Indexes count car rows alone, so rows 1, 3 and 5 are 0, 1 and 2. At level 4 the latest
        // unlocked car is row 3, index 1. At level 9 no car is left to unlock and the next index
        // stays on the last, 2.
        Assert.Equal(1, t.getCurUnlockedIndex(4, isCar: true));
        Assert.Equal(2, t.getNextUnlockedIndex(4, isCar: true));
        Assert.Equal(2, t.getNextUnlockedIndex(9, isCar: true));
        Assert.Equal(500, t.unlock_table[2].getCoin());
        Assert.Equal([1], t.getDefaultBoughtItemId(true));
    }

    [Fact]
    public void Texts_AndRewards_Fallbacks()
    {
        Assert.Equal("missing_key", new TextConfig().getDescByKey("missing_key"));
        // Missing content reads as "0" for type 1, type 2 shows "x1" even though its content is
        // "5", and an unknown type gives an empty text.
        Assert.Equal("0", new PassRewardVO { reward_type = 1 }.getRewardCountDesc());
        Assert.Equal("x1", new PassRewardVO { reward_type = 2, reward_content = "5" }.getRewardCountDesc());
        Assert.Equal("0.3", new PassRewardVO { reward_type = 3, reward_content = "0.3" }.getRewardCountDesc());
        Assert.Equal("", new PassRewardVO { reward_type = 9, reward_content = "5" }.getRewardCountDesc());
    }
}

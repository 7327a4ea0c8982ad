/*
 * Checks what of the player's profile reaches the disk, when it is written and how damaged saves
 * are read. Started launches a game on a folder and runs one frame, which carries out start-up and
 * loading; a later launch or Restart on the same folder then shows what was really saved. Two
 * files are involved: the default file with one JSON value per key, and a separate file whose
 * value is the LocalSaveData record as JSON text. Disposing the harness without Quit saves
 * nothing, and several tests rely on that to imitate a killed process.
 */
using System.Text.Json.Nodes;
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;
using Vellmark.Engine.Storage;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Core;

[Collection(GameSingletons.Name)]
public class UserStorageTests
{
    private static string DefaultFile(string folder) => Path.Combine(folder, SaveStore.DefaultFileName + SaveStore.FileExtension);

    private static string RecordFile(string folder) => Path.Combine(folder, UserStorage.LOCAL_SAVE_DATA_FILE + SaveStore.FileExtension);

    /// <summary>
    /// Without a folder argument the harness picks the location itself. The single frame matters:
    /// until it has run, the profile is not loaded and saving is refused, as
    /// SaveAll_BeforeStartUp_WritesNothing shows.
    /// </summary>
    private static GameHarness Started(string? folder = null)
    {
        var game = new GameHarness(folder, firstStart: true);
        game.RunFrames(1);
        return game;
    }

    [Fact]
    public void FirstStart_EmptyFolder_StartsFromTheDefaults()
    {
        // The clock is read on both sides of start-up, so the record's StartTime can be checked as
        // a range without depending on which second the launch falls in.
        int before = TimeUtil.getTimeStampInSeconds();
        using GameHarness game = Started();
        int after = TimeUtil.getTimeStampInSeconds();
        UserInfo user = UserInfo.Instance;
        UnlockTableConfig unlock = GameMetaLoader.Instance.unlockTableConfig!;

        Assert.Equal((0, 1, 1, 1, 0, 0, 0), (user.Coin, user.GameLevel, user.CarId, user.SceneId, user.Score, user.BestScore, user.Exp));
        Assert.Equal((3, 3), (user.BombCarCount, user.DoubleCarCount));
        // The starting skins come from the unlock table, so a change to the default rows changes
        // this expectation with it. NotEmpty below keeps two empty lists from passing as equal.
        Assert.Equal(unlock.getDefaultBoughtItemId(true), user.getBoughtCarIdList());
        Assert.Equal(unlock.getDefaultBoughtItemId(false), user.getBoughtSceneIdList());
        Assert.NotEmpty(user.getBoughtCarIdList());
        UserSetting s = UserSetting.Instance;
        Assert.True(s.IsSoundEnabled && s.IsMusicEnabled && s.IsVibrateEnabled && s.IsDanMuEnabled);
        UserStorage storage = UserStorage.Instance;
        Assert.True(storage.hasTutorialStart() && storage.hasTutorialUnlock() && !storage.hadClickedBtnDailyBonus());
        Assert.Equal(32, storage.getTargetNum());
        Assert.Equal(new Dictionary<int, bool> { [0] = false, [1] = false, [2] = false }, storage.getPlaceholderRPDict());
        Assert.Empty(storage.getEnemyKeyInfoList());
        // Both values read -1 while nothing has been saved for them, which keeps them apart from a
        // real 0.
        Assert.Equal((-1, -1f), (storage.getLastExitTimeStamp(), storage.getCDRedPacketRemainTime()));

        LocalSaveData record = user.LocalSaveData!;
        Assert.True(record.IsPopupGameVersion && record.IsNormalGameVersion);
        Assert.InRange(record.StartTime, before, after);
        Assert.Equal([1, 2, 3], record.NewPeopleRewardData.Select(d => d.day));
        // The three days' tasks are flattened in order, written as type, goal and money. Other
        // tests here address tasks by index, so the order is part of what is fixed.
        Assert.Equal(
            ["jifen 100 100", "count2048 1 100", "jifen 500 200", "hechengX3 5 100", "count2048 10 200", "hechengX5 5 100"],
            record.NewPeopleRewardData.SelectMany(d => d.SubTaskVos).Select(t => $"{t.type} {t.NeedValue} {t.Money}"));
    }

    [Fact]
    public void EverySavedValue_SurvivesARestartOnTheSameFolder()
    {
        using GameHarness game = Started();
        UserInfo user = UserInfo.Instance;
        int today = TimeUtil.getTimeStampInSeconds();
        // The values differ from the first-start defaults, so one that was not saved or not loaded
        // shows up as a default after the restart.
        user.Coin = 11;
        user.PlayerLevel = 4;
        user.BestScore = 900;
        user.ThisTimeScore = 120;
        user.ThisTimeMerge2048Count = 2;
        user.TodayMerge2048Count = 3;
        // The merge stamp has to be today's, since init sets the count of 3 back to 0 when the
        // stamp belongs to an earlier day.
        user.LastMergeTimeStempSeconds = today;
        user.GameLevel = 5;
        user.addCarId(7);
        user.addSceneId(4);
        user.CarId = 7;
        user.SceneId = 4;
        user.Score = 450;
        user.Exp = 33;
        user.BombCarCount = 1;
        user.DoubleCarCount = 6;
        LocalSaveData record = user.LocalSaveData!;
        record.IsPopupGameVersion = false;
        record.IsNormalGameVersion = false;
        record.NewPeopleRewardMoney = 388;
        record.NewPeoplePopupTimes = 2;
        // One call updates the score tasks of several days, capped at their goals: 350 becomes 100
        // for the task that needs 100 and stays 350 for the one that needs 500.
        record.NewPeopleRewardSetValue(DayTaskListItemSubTaskType.jifen, 350, false);
        record.NewPeopleRewardData[0].SubTaskVos[0].IsGet = true;
        int startTime = record.StartTime;
        UserSetting.Instance.IsSoundEnabled = false;
        UserSetting.Instance.IsMusicEnabled = false;
        UserSetting.Instance.isVibrateEnabled = false;
        UserSetting.Instance.isDanMuEnabled = false;

        game.Restart();
        game.RunFrames(1);
        int after = TimeUtil.getTimeStampInSeconds();

        // Fetched again because the restart replaces the singletons; the old reference would still
        // show the values set above, even if nothing had been saved.
        user = UserInfo.Instance;
        Assert.Equal((11, 900, 120, 2, 3, today, 5, 7, 4, 450, 33, 1, 6),
            (user.Coin, user.BestScore, user.ThisTimeScore, user.ThisTimeMerge2048Count, user.TodayMerge2048Count, user.LastMergeTimeStempSeconds,
             user.GameLevel, user.CarId, user.SceneId, user.Score, user.Exp, user.BombCarCount, user.DoubleCarCount));
        Assert.Contains(7, user.getBoughtCarIdList());
        Assert.Contains(4, user.getBoughtSceneIdList());
        Assert.Equal(4, UserStorage.Instance.getPlayerLevel());
        // The exit time is stamped while the game shuts down, so it lies between the two clock
        // readings.
        Assert.InRange(UserStorage.Instance.getLastExitTimeStamp(), today, after);
        record = user.LocalSaveData!;
        // StartTime must equal the first run's value. A record rebuilt at start-up would carry a
        // fresh time, which this comparison can reveal.
        Assert.Equal((false, false, 388, 2, startTime), (record.IsPopupGameVersion, record.IsNormalGameVersion, record.NewPeopleRewardMoney, record.NewPeoplePopupTimes, record.StartTime));
        Assert.Equal(3, record.NewPeopleRewardData.Count);
        Assert.Equal((100, true), (record.NewPeopleRewardData[0].SubTaskVos[0].DoneValue, record.NewPeopleRewardData[0].SubTaskVos[0].IsGet));
        Assert.Equal((350, false), (record.NewPeopleRewardData[1].SubTaskVos[0].DoneValue, record.NewPeopleRewardData[1].SubTaskVos[0].IsGet));
        UserSetting s = UserSetting.Instance;
        Assert.False(s.IsSoundEnabled || s.IsMusicEnabled || s.IsVibrateEnabled || s.IsDanMuEnabled);
        // With the music switch loaded as off, start-up must not create background music.
        Assert.Null(AudioManager.Instance.Bgm);
    }

    [Fact]
    public void OneRunOnly_TheProfileWrittenOnQuit_ReadsBackInAFreshStore()
    {
        using GameHarness game = Started();
        UserInfo.Instance.Coin = 42;
        game.Quit();

        // Drops the storage object held in memory, so the 42 can only come from the file written
        // by Quit.
        UserStorage.ResetForTests();
        Assert.Equal(42, UserStorage.Instance.getCoin());
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("focus")]
    [InlineData("quit")]
    public void SwitchChanges_AreSavedByPauseFocusLossOrQuit_NotBefore(string how)
    {
        using var folder = new TempFolder();
        using (GameHarness game = Started(folder.Path))
        {
            // Changed but not saved: the harness is disposed without pause, focus loss or quit,
            // and the next launch must still read true.
            UserSetting.Instance.IsMusicEnabled = false;
        }
        using (GameHarness killed = Started(folder.Path))
        {
            Assert.True(UserSetting.Instance.IsMusicEnabled);
            UserSetting.Instance.IsMusicEnabled = false;
            // Pausing is sent as true and losing focus as false; these are the directions in which
            // the app goes to the background and has to save.
            if (how == "pause") killed.Scene.SendApplicationPause(true);
            else if (how == "focus") killed.Scene.SendApplicationFocus(false);
            else killed.Quit();
        }
        using (Started(folder.Path))
        {
            Assert.False(UserSetting.Instance.IsMusicEnabled);
        }
    }

    [Fact]
    public void SaveAll_BeforeStartUp_WritesNothing()
    {
        using var game = new GameHarness(firstStart: true);
        // No frame has run, so the profile is not loaded yet. Saving now would put unloaded values
        // on disk, hence both files must stay absent.
        game.Scene.SendApplicationPause(true);
        game.Scene.SendApplicationFocus(false);
        Assert.False(File.Exists(DefaultFile(game.DataFolder)));
        Assert.False(File.Exists(RecordFile(game.DataFolder)));
    }

    [Fact]
    public void TutorialAndBonusFlags_AreOnDiskAtOnce()
    {
        using var folder = new TempFolder();
        using (Started(folder.Path))
        {
            // No quit follows. Since disposing alone does not save, the flags found by the second
            // launch must have been written by these three calls themselves.
            UserStorage.Instance.saveTutorialStart();
            UserStorage.Instance.saveTutorialUnlock();
            UserStorage.Instance.saveClickedBtnDailyBonus();
        }
        using (Started(folder.Path))
        {
            UserStorage s = UserStorage.Instance;
            Assert.False(s.hasTutorialStart() || s.hasTutorialUnlock());
            Assert.True(s.hadClickedBtnDailyBonus());
        }
    }

    /// <summary>
    /// The first entry of a row only names the case in failure messages; the second is the record's
    /// text. "null" is valid JSON but yields no record, and a null day or task would break later
    /// loops, so these count as unreadable too.
    /// </summary>
    public static TheoryData<string, string> BrokenRecords => new()
    {
        { "not JSON", "{\"StartTime\":12," },
        { "not an object", "[1,2]" },
        { "a field of another type", "{\"NewPeopleRewardData\":5}" },
        { "a day that is null", "{\"NewPeopleRewardData\":[null]}" },
        { "a task that is null", "{\"NewPeopleRewardData\":[{\"day\":1,\"SubTaskVos\":[null]}]}" },
        { "JSON null", "null" },
    };

    [Theory]
    [MemberData(nameof(BrokenRecords))]
    public void BrokenSavedRecord_StartsANewOne_AndKeepsTheTextAside(string row, string text)
    {
        using var folder = new TempFolder();
        // The broken text is stored as a JSON string inside a valid object. The store can
        // therefore read its file, and the failure appears only when the record itself is parsed.
        File.WriteAllText(RecordFile(folder.Path), new JsonObject { [UserStorage.keyLocalSaveData] = text }.ToJsonString());
        using var log = new LogCapture();
        using (GameHarness game = Started(folder.Path))
        {
            LocalSaveData record = UserInfo.Instance.LocalSaveData!;
            Assert.True(record.IsPopupGameVersion, row);
            Assert.Equal(3, record.NewPeopleRewardData.Count);
            Assert.True(log.Has(LogLevel.Warning, "Saved value LocalSaveData cannot be read"), row);
            // Quit writes the replacement record, so the final check can read it from disk through
            // a new store.
            game.Quit();
        }
        string aside = Assert.Single(Directory.GetFiles(folder.Path, "LocalSaveData.corrupt-*.txt"));
        // The copy must match the stored text exactly, so nothing of the player's data is lost
        // when the new record takes its place.
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.True(JsonRecords.TryDeserialize(new SaveStore(folder.Path).Get(UserStorage.keyLocalSaveData, "", UserStorage.LOCAL_SAVE_DATA_FILE), out LocalSaveData? saved));
        Assert.Equal(3, saved.NewPeopleRewardData.Count);
    }

    [Fact]
    public void UnreadableRecordFile_IsSetAsideByTheStore_AndTheGameStarts()
    {
        using var folder = new TempFolder();
        File.WriteAllText(RecordFile(folder.Path), "\u0000garbage");
        using GameHarness game = Started(folder.Path);
        Assert.True(UserInfo.Instance.LocalSaveData!.IsPopupGameVersion);
        // Here the whole file is not JSON, so the store moves the file itself aside. The name
        // keeps .json before .corrupt, unlike the LocalSaveData.corrupt-*.txt written for a single
        // unreadable value.
        Assert.Single(Directory.GetFiles(folder.Path, "LocalSaveData.json.corrupt-*"));
    }

    /// <summary>
    /// A row holds the key, the raw JSON, a reader and the expected default. The reader is a
    /// function because the singletons may be read only after the game has started. 2.5 is no whole
    /// number, and 1e12 is above the int limit of 2147483647.
    /// </summary>
    public static TheoryData<string, string, Func<object>, object> WrongTypes => new()
    {
        { UserStorage.keyCoin, "\"lots\"", () => UserInfo.Instance.Coin, 0 },
        { UserStorage.keyGameLevel, "2.5", () => UserInfo.Instance.GameLevel, 1 },
        { UserStorage.keyCurCarId, "1e12", () => UserInfo.Instance.CarId, 1 },
        { UserStorage.keyBoughtCarIdList, "{\"a\":1}", () => UserInfo.Instance.getBoughtCarIdList().Count, 0 },
        { UserStorage.keySoundEnable, "3", () => UserSetting.Instance.IsSoundEnabled, true },
        { UserStorage.keyPlaceholderRPDict, "[true]", () => UserStorage.Instance.getPlaceholderRPDict().Count, 3 },
        { UserStorage.keyEnemies, "{\"trans\":1}", () => UserStorage.Instance.getEnemyKeyInfoList().Count, 0 },
    };

    [Fact]
    public void BoardCarsWithAnInvalidNumber_AreDropped_AndTheOthersKept()
    {
        using var folder = new TempFolder();
        // Entries 4 and 16 are kept; 3 is a number but no valid car number, and "big" is not a
        // number at all. That makes 2 of 4 dropped, without costing the player the rest of the
        // board.
        const string cars = "[{\"trans\":{},\"carNumber\":4},{\"trans\":{},\"carNumber\":3},{\"trans\":{},\"carNumber\":\"big\"},{\"trans\":{},\"carNumber\":16}]";
        File.WriteAllText(DefaultFile(folder.Path), "{\"" + UserStorage.keyEnemies + "\":" + cars + "}");
        using var log = new LogCapture();
        using GameHarness game = Started(folder.Path);

        Assert.Equal([4, 16], UserStorage.Instance.getEnemyKeyInfoList().Select(c => c.carNumber));
        Assert.True(log.Has(LogLevel.Warning, "2 of 4 board cars have no valid car number"));
        // The text set aside still contains the refused entry, so the dropped cars can be looked
        // up later.
        Assert.Contains("\"big\"", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, UserStorage.keyEnemies + ".corrupt-*.txt"))), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(WrongTypes))]
    public void WrongTypedValue_StartsWithTheDefault_AndKeepsTheTextAside(string key, string json, Func<object> read, object expected)
    {
        using var folder = new TempFolder();
        File.WriteAllText(DefaultFile(folder.Path), "{\"" + key + "\":" + json + "}");
        using var log = new LogCapture();
        using GameHarness game = Started(folder.Path);

        // The default car list comes from the unlock table, which is loaded only once the game
        // runs. Its count therefore replaces the 0 from the data row.
        if (key == UserStorage.keyBoughtCarIdList) expected = GameMetaLoader.Instance.unlockTableConfig!.getDefaultBoughtItemId(true).Count;
        Assert.Equal(expected, read());
        Assert.True(log.Has(LogLevel.Warning, "Saved value " + key + " cannot be read"));
        string aside = Assert.Single(Directory.GetFiles(folder.Path, key + ".corrupt-*.txt"));
        Assert.Equal(json, File.ReadAllText(aside));
    }

    [Theory]
    [InlineData(SaveStore.DefaultFileName)]
    [InlineData(UserStorage.LOCAL_SAVE_DATA_FILE)]
    public void KillDuringASave_LeavesTheOldOrTheNewFile_NeverABrokenOne(string stoppedFile)
    {
        using var folder = new TempFolder();
        using (GameHarness first = Started(folder.Path))
        {
            // A complete save with 1 and 10 is made first, giving both files an old state to fall
            // back on.
            UserInfo.Instance.Coin = 1;
            UserInfo.Instance.LocalSaveData!.NewPeopleRewardMoney = 10;
            first.Quit();
        }
        using (Started(folder.Path))
        {
            UserInfo.Instance.Coin = 2;
            UserInfo.Instance.LocalSaveData!.NewPeopleRewardMoney = 20;
            // Interrupts the save at the temporary file of the chosen target. The dot after the
            // name is part of the match, so a longer file name with the same beginning does not
            // trigger it.
            using var kill = new SaveInterruption(temp => Path.GetFileName(temp).StartsWith(stoppedFile + ".", StringComparison.Ordinal));
            Assert.Throws<SaveInterruption.KilledException>(() => UserStorage.Instance.saveAll());
        }
        // Whatever the moment of the kill, both final files must still parse as JSON objects,
        // because new content goes to a temporary file first.
        foreach (string file in new[] { DefaultFile(folder.Path), RecordFile(folder.Path) })
            Assert.True(JsonTree.TryParse(File.ReadAllText(file), out JsonNode? node) && node is JsonObject, file);
        using (Started(folder.Path))
        {
            bool defaultStopped = stoppedFile == SaveStore.DefaultFileName;
            // A kill at the default file keeps the old coin value 1. A kill at the record file
            // comes after the default file was completed, so the coin is already 2.
            Assert.Equal(defaultStopped ? 1 : 2, UserInfo.Instance.Coin);
            // The default file is written first: a kill there leaves the record unwritten as well.
            Assert.Equal(10, UserInfo.Instance.LocalSaveData!.NewPeopleRewardMoney);
        }
    }
}

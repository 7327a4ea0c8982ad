using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;
using Vellmark.Engine.Storage;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Core;

/// <summary>
/// The player's saved values: named keys, each with a type and a default, in the save store of the
/// data folder (the record "LocalSaveData" in a file of its own). Most keys are read once at start-up
/// and written back together by <see cref="saveAll"/>; the tutorial and daily-bonus flags are written
/// at once. A saved value that does not read as its type gives the default, and its text is kept
/// beside the store so nothing is lost silently.
/// </summary>
public sealed class UserStorage
{
    public const string keyCoin = "coin";
    public const string keyPlayLevel = "playerLevel";
    public const string keyBestScore = "bestScore";
    public const string keyThisTimeScore = "ThisTimeScore";
    public const string keyTotalMerge2048Count = "TotalMerge2048Count";
    public const string keyThisTimeMerge2048Count = "ThisTimeMerge2048Count";
    public const string keyTodayMerge2048Count = "TodayMerge2048Count";
    public const string keylastMergeTimeStempSeconds = "LastMergeTimeStempSeconds";
    public const string keyGameLevel = "gameLevel";
    public const string keyBoughtCarIdList = "BoughtCarIdList";
    public const string keyBoughtSceneIdList = "BoughtSceneIdList";
    public const string keyCurCarId = "curCarId";
    public const string keyCurSceneId = "curSceneId";
    public const string keyLocalSaveData = "LocalSaveData";
    public const string keyScore = "score";
    public const string keyExp = "exp";
    public const string keyBombCarCount = "bombCarCount";
    public const string keyDoubleCarCount = "doubleCarCount";
    public const string keySoundEnable = "SoundEnable";
    public const string keyMusicEnable = "MusicEnable";
    public const string keyVibrateEnable = "VibrateEnable";
    public const string keyDanMuEnable = "DanMuEnable";
    public const string keyPlaceholderRPDict = "keyPlaceholderRPDict";
    public const string keyLastExitTimeStamp = "keyLastExitTimeStamp";
    public const string keyCDRedPacketRemainTime = "keyCDRedPacketRemainTime";
    public const string keyEnemies = "keyEnemies";
    public const string keyTargetNum = "targetNum";
    public const string keyTutorialStart = "keyTutorialStart";
    public const string keyTutorialUnlock = "keyTutorialUnlock";
    public const string key_hasClickedBtnDailyBonus = "key_hasClickedBtnDailyBonus";

    /// <summary>The file of the saved record "LocalSaveData"; every other key is in the store's default file.</summary>
    public const string LOCAL_SAVE_DATA_FILE = "LocalSaveData";

    public const int defaultPlayerLevel = 1;
    public const int defaultGameLevel = 1;
    public const int defaultSceneId = 1;
    public const int defaultCarId = 1;
    public const int defaultCoin = 0;
    public const int defaultBestScore = 0;
    public const int defaultExp = 0;
    public const int defaultScore = 0;
    public const int defaultCurCarNumber = 0;

    private static UserStorage? instance;

    private readonly SaveStore store;
    private readonly HashSet<string> keptAside = [];

    private List<int>? defaultBoughtCarIds;
    private List<int>? defaultBoughtSceneIds;

    /// <summary>The three red-packet slots, none placed.</summary>
    public readonly Dictionary<int, bool> defaultPlaceholderRPDict = new() { [0] = false, [1] = false, [2] = false };

    public readonly bool defaultTutorialStart = true;
    public readonly bool defaultTutorialUnlock = true;
    public readonly int defaultExitTimeStamp = -1;
    public readonly float defaultCDRedPacketRemainTime = -1;
    public readonly bool hasClickedBtnDailyBonus;

    private UserStorage(string folder)
    {
        store = new SaveStore(folder);
    }

    /// <summary>The store lives in the platform's persistent-data folder, which the host gives the engine hub before the scene starts.</summary>
    public static UserStorage Instance => instance ??= new UserStorage(dataFolder());

    public string Folder => store.Folder;

    /// <summary>
    /// The car skins owned from the start: the free rows of the unlock table, taken when first needed
    /// once the tables are loaded (a store touched earlier, by a pause during boot, still gets them);
    /// none while the tables are not loaded.
    /// </summary>
    public List<int>? defaultBoughtCarIdList => defaultBoughtCarIds ??= defaultBoughtItems(true);

    public List<int>? defaultBoughtSceneIdList => defaultBoughtSceneIds ??= defaultBoughtItems(false);

    public int getCoin() => read(keyCoin, defaultCoin);

    public int getPlayerLevel() => read(keyPlayLevel, defaultPlayerLevel);

    public int getBestScore() => read(keyBestScore, defaultBestScore);

    public int getThisTimeScore() => read(keyThisTimeScore, defaultScore);

    public int getTotalMerge2048Count() => read(keyTotalMerge2048Count, 0);

    public int getThisTimeMerge2048Count() => read(keyThisTimeMerge2048Count, 0);

    public int getTodayMerge2048Count() => read(keyTodayMerge2048Count, 0);

    public int getLastMergeTimeStempSeconds() => read(keylastMergeTimeStempSeconds, 0);

    public int getGameLevel() => read(keyGameLevel, defaultGameLevel);

    /// <summary>The owned car skins; a copy of the default when none are saved (none when the default is unset).</summary>
    public List<int>? getBoughtCarIdList() => read<List<int>?>(keyBoughtCarIdList, null) ?? copy(defaultBoughtCarIdList);

    public List<int>? getBoughtSceneIdList() => read<List<int>?>(keyBoughtSceneIdList, null) ?? copy(defaultBoughtSceneIdList);

    public int getCurCarId() => read(keyCurCarId, defaultCarId);

    public int getCurSceneId() => read(keyCurSceneId, defaultSceneId);

    /// <summary>The saved record's JSON text; empty when there is none.</summary>
    public string getLocalSaveData() => read(keyLocalSaveData, "", LOCAL_SAVE_DATA_FILE);

    public int getScore() => read(keyScore, defaultScore);

    public int getExp() => read(keyExp, defaultExp);

    public int getBombCarCount() => read(keyBombCarCount, ShortcutUtil.getValueByGlobalKey(GlobalConfig.defaulExplodedCarCount));

    public int getDoubleCarCount() => read(keyDoubleCarCount, ShortcutUtil.getValueByGlobalKey(GlobalConfig.defaultDoubleCarCount));

    public Dictionary<int, bool> getPlaceholderRPDict() => read<Dictionary<int, bool>?>(keyPlaceholderRPDict, null) ?? new(defaultPlaceholderRPDict);

    public int getLastExitTimeStamp() => read(keyLastExitTimeStamp, defaultExitTimeStamp);

    public float getCDRedPacketRemainTime() => read(keyCDRedPacketRemainTime, defaultCDRedPacketRemainTime);

    /// <summary>
    /// The saved board cars. A car that cannot be read, or whose number is none of the cars' numbers, is
    /// dropped with a warning and the saved text kept aside; the other cars stay on the board.
    /// </summary>
    public List<EnemyKeyInfo> getEnemyKeyInfoList()
    {
        if (store.Get<JsonNode?>(keyEnemies, null) is not JsonArray cars) return read<List<EnemyKeyInfo>?>(keyEnemies, null) ?? [];
        var list = new List<EnemyKeyInfo>(cars.Count);
        foreach (JsonNode? car in cars)
        {
            if (readCar(car) is { } info) list.Add(info);
        }
        if (list.Count < cars.Count)
        {
            keepAside(keyEnemies, cars.ToJsonString(JsonRecords.Options), $"{cars.Count - list.Count} of {cars.Count} board cars have no valid car number",
                "those cars are dropped");
        }
        return list;
    }

    private static EnemyKeyInfo? readCar(JsonNode? car)
    {
        try
        {
            EnemyKeyInfo? info = car.Deserialize<EnemyKeyInfo>(JsonRecords.Options);
            return info?.trans != null && CarNumberInfoManager.CAR_NUMBERS.Contains(info.carNumber) ? info : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The saved target; the target of the first car-target row when none is saved.</summary>
    public int getTargetNum() => read(keyTargetNum, GameMetaLoader.Instance.carTargetConfig?.getCarTargetVOById(1)?.target_num ?? 0);

    public bool isSoundEnabled() => read(keySoundEnable, true);

    public bool isMusicEnabled() => read(keyMusicEnable, true);

    public bool isVibrateEnabled() => read(keyVibrateEnable, true);

    public bool isDanMuEnabled() => read(keyDanMuEnable, true);

    /// <summary>Whether the start tutorial is still due.</summary>
    public bool hasTutorialStart() => read(keyTutorialStart, defaultTutorialStart);

    /// <summary>The start tutorial is done; on disk when this returns.</summary>
    public void saveTutorialStart() => store.Set(keyTutorialStart, false);

    public bool hasTutorialUnlock() => read(keyTutorialUnlock, defaultTutorialUnlock);

    public void saveTutorialUnlock() => store.Set(keyTutorialUnlock, false);

    public bool hadClickedBtnDailyBonus() => read(key_hasClickedBtnDailyBonus, hasClickedBtnDailyBonus);

    public void saveClickedBtnDailyBonus() => store.Set(key_hasClickedBtnDailyBonus, true);

    /// <summary>
    /// Writes the profile, the saved record and the settings, in the order of the key table, each file
    /// once. Nothing is written before start-up has begun.
    /// </summary>
    public void saveAll()
    {
        if (!GameInitializer.Instance.GameStarted) return;
        UserInfo user = UserInfo.Instance;
        UserSetting setting = UserSetting.Instance;
        store.BeginBatch();
        try
        {
            store.Set(keyCoin, user.Coin);
            store.Set(keyPlayLevel, user.PlayerLevel);
            store.Set(keyBestScore, user.BestScore);
            store.Set(keyThisTimeScore, user.ThisTimeScore);
            store.Set(keyTotalMerge2048Count, user.TotalMerge2048Count);
            store.Set(keyThisTimeMerge2048Count, user.ThisTimeMerge2048Count);
            store.Set(keyTodayMerge2048Count, user.TodayMerge2048Count);
            store.Set(keylastMergeTimeStempSeconds, user.LastMergeTimeStempSeconds);
            store.Set(keyGameLevel, user.GameLevel);
            store.Set(keyBoughtCarIdList, user.getBoughtCarIdList());
            store.Set(keyBoughtSceneIdList, user.getBoughtSceneIdList());
            store.Set(keyCurCarId, user.CarId);
            store.Set(keyCurSceneId, user.SceneId);
            if (user.LocalSaveData != null) store.Set(keyLocalSaveData, JsonRecords.Serialize(user.LocalSaveData), LOCAL_SAVE_DATA_FILE);
            store.Set(keyScore, user.Score);
            store.Set(keyExp, user.Exp);
            store.Set(keyBombCarCount, user.BombCarCount);
            store.Set(keyDoubleCarCount, user.DoubleCarCount);
            store.Set(keySoundEnable, setting.IsSoundEnabled);
            store.Set(keyMusicEnable, setting.IsMusicEnabled);
            store.Set(keyVibrateEnable, setting.IsVibrateEnabled);
            store.Set(keyDanMuEnable, setting.IsDanMuEnabled);
            store.Set(keyPlaceholderRPDict, PlaceholderRedPacketManager.Instance.getDict());
            store.Set(keyLastExitTimeStamp, TimeUtil.getTimeStampInSeconds());
            saveCDRedPacket();
            saveEnemies();
        }
        finally
        {
            store.Commit();
        }
    }

    /// <summary>The timed red packet's remaining seconds, while the business layer has one.</summary>
    public void saveCDRedPacket()
    {
        if (Business.CVBusiness.Instance.cdRedPacket is { } packet) store.Set(keyCDRedPacketRemainTime, packet.CurRemainTime);
    }

    /// <summary>
    /// The board snapshot and the target, while the game exists. During a level animation the last
    /// snapshot is written again instead of a new one.
    /// </summary>
    public void saveEnemies()
    {
        GameData? data = Vellmark.Game.Play.Vellmark.Instance.gameData;
        if (data == null) return;
        if (!data.IsLevelAnimPlaying) data.saveEnemyContainerSnapShot(true);
        store.Set(keyEnemies, data.EnemyKeyInfoList ?? []);
        store.Set(keyTargetNum, data.TargetCarNumberInfo);
    }

    /// <summary>
    /// Keeps a saved text that could not be used beside the store, once per key and run, so the save
    /// that follows does not lose it.
    /// </summary>
    public void keepAside(string key, string text, string reason, string outcome = "the default is used")
    {
        if (!keptAside.Add(key)) return;
        string path = Path.Combine(store.Folder, string.Create(CultureInfo.InvariantCulture, $"{key}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmssfff}.txt"));
        try
        {
            AtomicFile.WriteAllText(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Saved value {0} cannot be read ({1}) nor kept aside ({2}); {3}", key, reason, e.Message, outcome);
            return;
        }
        Log.Warning("Saved value {0} cannot be read ({1}); {3} and the text is kept in {2}", key, reason, path, outcome);
    }

    private T read<T>(string key, T defaultValue, string? file = null)
    {
        JsonNode? node = store.Get<JsonNode?>(key, null, file);
        if (node == null) return defaultValue;
        try
        {
            return node.Deserialize<T>(JsonRecords.Options) ?? defaultValue;
        }
        catch (JsonException e)
        {
            keepAside(key, node.ToJsonString(JsonRecords.Options), "not a " + typeof(T).Name + ": " + e.Message);
            return defaultValue;
        }
    }

    private static string dataFolder()
    {
        string? folder = GameEngine.Instance.Folders?.PersistentDataPath;
        if (folder != null) return folder;
        folder = PlatformFolders.DefaultDataDir();
        Log.Warning("No platform folders were given; saved data goes to {0}", folder);
        return folder;
    }

    private static List<int>? copy(List<int>? list) => list == null ? null : [.. list];

    private static List<int>? defaultBoughtItems(bool isCar) =>
        GameMetaLoader.Instance.Initialized ? GameMetaLoader.Instance.unlockTableConfig?.getDefaultBoughtItemId(isCar) : null;

    /// <summary>Drops the process-wide instance (the test harness starts every game afresh).</summary>
    internal static void ResetForTests() => instance = null;
}

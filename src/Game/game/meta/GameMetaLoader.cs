/*
 * Reads each design table from a JSON text resource into a typed config object, reached through
 * one shared instance. init must run before the fields are used: it goes from path to text to
 * object for each table, then sets Initialized. A table whose text is missing is logged and stays
 * null, so the fields are nullable even after loading.
 */
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;

namespace Vellmark.Game.Play;

/// <summary>Loads the seven design tables once at start-up and keeps them for the life of the process.</summary>
public sealed class GameMetaLoader
{
    private static GameMetaLoader? _instance;

    /// <summary>
    /// Created on first use, without a lock; creating it loads nothing until init is called.
    /// </summary>
    public static GameMetaLoader Instance => _instance ??= new GameMetaLoader();

    public LevelExpConfig? levelExpConfig;
    public GlobalConfig? globalConfig;
    public DifficultyLevelConfig? difficultyLevelConfig;
    public PassRewardConfig? passRewardConfig;
    public UnlockTableConfig? unlockTableConfig;
    public CarTargetConfig? carTargetConfig;
    public TextConfig? textConfig;

    public bool Initialized { get; private set; }

    public void init()
    {
        Initialized = false;
        levelExpConfig = getConfig<LevelExpConfig>(getMetaPath("level_exp"));
        globalConfig = getConfig<GlobalConfig>(getMetaPath("global"));
        // Builds the key lookup from the rows just read; without it every global lookup would
        // miss.
        globalConfig?.init();
        difficultyLevelConfig = getConfig<DifficultyLevelConfig>(getMetaPath("difficulty_level"));
        passRewardConfig = getConfig<PassRewardConfig>(getMetaPath("pass_reward"));
        unlockTableConfig = getConfig<UnlockTableConfig>(getMetaPath("unlock_table"));
        carTargetConfig = getConfig<CarTargetConfig>(getMetaPath("car_target"));
        textConfig = getConfig<TextConfig>(getMetaPath("text"));
        Log.Info("");
        // Marks the end of the pass, not that every table was found.
        Initialized = true;
    }

    public static string getMetaPath(string name) => "Meta/" + name;

    public static string getJsonStr(string path)
    {
        string? text = Resources.LoadText(path);
        if (text != null) return text;
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "error to load {0}", path));
        return "";
    }

    public static T? getConfig<T>(string path) where T : class
    {
        string json = getJsonStr(path);
        // Empty text, which getJsonStr also returns for a missing resource, gives null instead of
        // reaching the JSON parser.
        return json.Length == 0 ? null : JsonRecords.Deserialize<T>(json);
    }

    /// <summary>Drops the process-wide instance (the test harness starts every game afresh).</summary>
    internal static void ResetForTests() => _instance = null;
}

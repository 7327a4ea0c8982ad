using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Input;
using Vellmark.Engine.Mvc;
using Vellmark.Engine.UI;

namespace Vellmark.Game.Core;

/// <summary>
/// The hub of the engine core's process-wide services: the one notification facade, the UI root, the
/// main task pool, the file table and the asset-bundle manager, the debug-info list and its tap
/// counter, and the component that hosts routines. Set up once, at the entry component's wake-up call.
/// </summary>
public sealed class GameEngine : IEngineHub
{
    public const string GAME_APP_FACADE = "GAME_APP_FACADE";
    public const string LANGUAGE = "zh_CN";
    public const string DEFAULT_FONT_PATH = "font/Default";
    public const int TARGET_FRAME_RATE = 60;
    public const int MAIN_TASK_POOL_SIZE = 4;

    private static GameEngine? _instance;

    private GameEngine()
    {
    }

    public static GameEngine Instance => _instance ??= new GameEngine();

    /// <summary>The platform's folders (the data folder), given by the host before the scene starts.</summary>
    public PlatformFolders? Folders { get; set; }

    public string Resolution { get; private set; } = "";

    public string Language { get; private set; } = "";

    public TaskPool MainTaskPool { get; private set; } = new(MAIN_TASK_POOL_SIZE);

    public VirtualFileManager? FileManager { get; private set; }

    public AssetManager? AssetManager { get; private set; }

    public Behaviour? Behaviour { get; private set; }

    public InitFinishDelegate? onInitFinish { get; private set; }

    /// <summary>Gates the debug-only logs and tips.</summary>
    public bool isDebug { get; set; } = true;

    /// <summary>While false the game never turns a board car into a red car.</summary>
    public bool addBusinessModule { get; set; }

    public List<string> debugInfoList { get; private set; } = [];

    public Facade? gameAppFacade { get; private set; }

    /// <summary>The UI root component of the scene object "UI Root"; panels cannot open without it.</summary>
    public UIRoot? uiRoot { get; private set; }

    public DebugManager? debugManager { get; private set; }

    /// <summary>Optional application hooks, called by the three operations below.</summary>
    public ApplicationQuitDelegate? onApplicationQuit { get; set; }

    public ApplicationPauseDelegate? onApplicationPause { get; set; }

    public ApplicationFocusDelegate? onApplicationFocus { get; set; }

    /// <summary>Steps the main task pool (the entry component steps it itself).</summary>
    public void updateMainTaskPool() => MainTaskPool.Update();

    public void OnApplicationQuit() => onApplicationQuit?.Invoke();

    public void OnApplicationPause(bool pause) => onApplicationPause?.Invoke(pause);

    public void OnApplicationFocus(bool focus) => onApplicationFocus?.Invoke(focus);

    /// <summary>Asks the run time to collect garbage now.</summary>
    public void GarbageCollect() => GC.Collect();

    /// <summary>
    /// Sets the hub up in its fixed order; the entry component calls it once. The file table is read
    /// before the bundle index, which is matched against it.
    /// </summary>
    public bool Init(Behaviour behaviour, InitFinishDelegate? onInitFinish)
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        Scene scene = behaviour.GameObject.Scene;
        debugInfoList = [];
        debugInfoChars = 0;
        debugManager = new DebugManager();
        debugManager.init();
        scene.Clock.TargetFrameRate = TARGET_FRAME_RATE;
        InputState.For(scene).BackButtonLeavesApp = true;
        if (scene.Package == null) Log.Error("GameEngine.Init: the scene has no app package; package files cannot be read");
        gameAppFacade = Facade.GetInstance(GAME_APP_FACADE);
        uiRoot = scene.Find(GameInitializer.UI_ROOT)?.GetComponent<UIRoot>();
        if (uiRoot == null) Log.Error("GameEngine.Init: no UI root on the object {0}", GameInitializer.UI_ROOT);
        Behaviour = behaviour;
        this.onInitFinish = onInitFinish;
        Resolution = "";
        Language = LANGUAGE;
        MainTaskPool = new TaskPool(MAIN_TASK_POOL_SIZE);
        if (Folders == null)
        {
            Log.Error("GameEngine.Init: no platform folders were given; there is no file table");
        }
        else
        {
            FileManager = new VirtualFileManager(Folders);
            FileManager.Init(this);
        }
        AssetManager = new AssetManager();
        AssetManager.Init(this);
        UseDefaultFont(scene);
        onInitFinish?.Invoke();
        Log.Info("GameEngine.Init: hub ready");
        return true;
    }

    /// <summary>Labels that name no font draw with the package's CJK font; the UI system holds it for the run.</summary>
    private void UseDefaultFont(Scene scene)
    {
        FontAsset? font = AssetManager?.LoadAsset<FontAsset>(DEFAULT_FONT_PATH);
        if (font == null)
        {
            Log.Warning("GameEngine.Init: no font {0} in the package; labels use the backend's Latin font", DEFAULT_FONT_PATH);
            return;
        }
        UISystem.For(scene).DefaultFont = font;
    }

    /// <summary>How much text the debug list keeps: the newest 64 K characters.</summary>
    public const int DEBUG_INFO_MAX_CHARS = 64 * 1024;

    private int debugInfoChars;

    /// <summary>
    /// Adds a line for the hidden debug popup; each entry ends with two line breaks. The oldest entries
    /// go once the list holds more than <see cref="DEBUG_INFO_MAX_CHARS"/>, so a long session never
    /// builds a huge text; an entry longer than that keeps its end.
    /// </summary>
    public void addDebugInfo(string info)
    {
        string entry = info + "\n\n";
        if (entry.Length > DEBUG_INFO_MAX_CHARS) entry = entry[^DEBUG_INFO_MAX_CHARS..];
        debugInfoList.Add(entry);
        debugInfoChars += entry.Length;
        int drop = 0;
        while (debugInfoChars > DEBUG_INFO_MAX_CHARS) debugInfoChars -= debugInfoList[drop++].Length;
        if (drop > 0) debugInfoList.RemoveRange(0, drop);
    }

    /// <summary>Drops the process-wide instance (the test harness starts every game afresh).</summary>
    internal static void ResetForTests() => _instance = null;
}

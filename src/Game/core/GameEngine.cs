using Vellmark.Engine.Core;
using Vellmark.Engine.Input;
using Vellmark.Engine.Mvc;

namespace Vellmark.Game.Core;

/// <summary>
/// The hub of the engine core's process-wide services: the one notification facade, the debug-info
/// list and its tap counter, and the component that hosts routines. Set up once, at the entry
/// component's wake-up call.
/// </summary>
public sealed class GameEngine
{
    public const string GAME_APP_FACADE = "GAME_APP_FACADE";
    public const int TARGET_FRAME_RATE = 60;

    private static GameEngine? _instance;

    private GameEngine()
    {
    }

    public static GameEngine Instance => _instance ??= new GameEngine();

    /// <summary>The resolution tag of the file table's groups.</summary>
    public string Resolution { get; private set; } = "";

    /// <summary>The language tag of the file table's groups.</summary>
    public string Language { get; private set; } = "";

    /// <summary>The scene component the managers run their routines on (the entry component).</summary>
    public Behaviour? Behaviour { get; private set; }

    public InitFinishDelegate? onInitFinish { get; private set; }

    /// <summary>Gates the debug-only logs and tips.</summary>
    public bool isDebug { get; set; } = true;

    /// <summary>While false the game never turns a board car into a red car.</summary>
    public bool addBusinessModule { get; set; }

    public List<string> debugInfoList { get; private set; } = [];

    public Facade? gameAppFacade { get; private set; }

    public DebugManager? debugManager { get; private set; }

    /// <summary>Sets the hub up in its fixed order; the entry component calls it once.</summary>
    public bool Init(Behaviour behaviour, InitFinishDelegate? onInitFinish)
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        Scene scene = behaviour.GameObject.Scene;
        debugInfoList = [];
        debugManager = new DebugManager();
        debugManager.init();
        scene.Clock.TargetFrameRate = TARGET_FRAME_RATE;
        InputState.For(scene).BackButtonLeavesApp = true;
        if (scene.Package == null) Log.Error("GameEngine.Init: the scene has no app package; package files cannot be read");
        gameAppFacade = Facade.GetInstance(GAME_APP_FACADE);
        Behaviour = behaviour;
        this.onInitFinish = onInitFinish;
        Resolution = "";
        Language = "zh_CN";
        onInitFinish?.Invoke();
        Log.Info("GameEngine.Init: hub ready");
        return true;
    }

    /// <summary>Adds a line for the hidden debug popup; each entry ends with two line breaks.</summary>
    public void addDebugInfo(string info) => debugInfoList.Add(info + "\n\n");

    /// <summary>Drops the process-wide instance (the test harness starts every game afresh).</summary>
    internal static void ResetForTests() => _instance = null;
}

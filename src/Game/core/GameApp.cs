using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.Play;

namespace Vellmark.Game.Core;

/// <summary>
/// The entry component (one in the scene): its wake-up sets up the engine hub, its start runs the
/// start-up in its fixed order, every frame it runs the frame registry and then the main task pool,
/// and every fixed step the fixed-step registry.
/// </summary>
public sealed class GameApp : Behaviour
{
    public static GameApp? Instance { get; private set; }

    /// <summary>True while the application is paused or unfocused.</summary>
    public bool isPaused;

    protected override void Awake()
    {
        Instance = this;
        GameEngine.Instance.Init(this, null);
    }

    protected override void Start()
    {
        // The order is binding: singletons first touched later take their defaults from what is loaded by then.
        GameMetaLoader.Instance.init();
        Log.Info("GameApp.Start: design tables loaded");
        UserInfo.Instance.init();
        // The sound switch makes the sound player; the music switch starts the music.
        UserSetting.Instance.init();
        CVBusiness.Instance.Init();
        GameInitializer.Instance.start();
    }

    protected override void Update()
    {
        SceneClock clock = GameObject.Scene.Clock;
        FrameUpdateManager.Instance.runByType(FrameUpdateType.UPDATE, clock.DeltaTime, clock.UnscaledDeltaTime);
        GameEngine.Instance.MainTaskPool.Update();
    }

    protected override void FixedUpdate()
    {
        SceneClock clock = GameObject.Scene.Clock;
        FrameUpdateManager.Instance.runByType(FrameUpdateType.FIXED_UPDATE, clock.FixedDeltaTime, clock.FixedDeltaTime);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        isPaused = !hasFocus;
        if (!hasFocus) UserStorage.Instance.saveAll();
    }

    protected override void OnApplicationPause(bool paused)
    {
        isPaused = paused;
        if (paused) UserStorage.Instance.saveAll();
    }

    protected override void OnApplicationQuit()
    {
        Log.Info("Vellmark.OnApplicationQuit after {0:F2} s", GameObject.Scene.Clock.RealtimeSinceStartup);
        UserStorage.Instance.saveAll();
    }

    /// <summary>Forgets the entry component (the test harness starts every game afresh).</summary>
    internal static void ResetForTests() => Instance = null;
}

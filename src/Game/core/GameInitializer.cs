using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.Play;
using Vellmark.Game.Popups;
using Vellmark.Game.UI;

namespace Vellmark.Game.Core;

/// <summary>
/// The start-up sequence after the design tables: the global mediator, the splash, then the steps
/// that follow the start-up assets. Saving is live from the first step on.
/// </summary>
public sealed class GameInitializer
{
    public const string GAME_APP_MEDIATOR = "GAME_APP_MEDIATOR";
    public const string UI_ROOT = "UI Root";
    public const string SPLASH = "CarLoading";
    public const string GAME_START_LOADING = "gameStartLoading";

    /// <summary>The milestone logged once the start-up assets are in.</summary>
    public const string ASSETS_READY = "GameInitializer: start-up assets ready";

    private static GameInitializer? _instance;

    private GameObject? splash;

    private GameInitializer()
    {
    }

    public static GameInitializer Instance => _instance ??= new GameInitializer();

    /// <summary>The mediator id of the lock and now-loading overlay, once start-up has opened it.</summary>
    public string loadingPanelMediatorId { get; private set; } = "";

    /// <summary>The mediator id of the main screen, once start-up has opened it.</summary>
    public string mainPanelMediatorId { get; private set; } = "";

    /// <summary>False until <see cref="start"/> runs; the player state is not saved before.</summary>
    public bool GameStarted { get; private set; }

    /// <summary>The watch of the start-up's milestones, from <see cref="start"/> on.</summary>
    public StartupMilestones? Milestones { get; private set; }

    public void start()
    {
        GameStarted = true;
        Log.Info("GameInitializer.start");
        Milestones = StartupMilestones.Watch(GameEngine.Instance);
        initCommands();
        initGlobalMediators();
        initUIButton();
        showSplash();
        // The lock overlay that counts loading flags opens later; this flag and its release reach no receiver.
        ShortcutUtil.showLoading(GAME_START_LOADING);
        preload();
    }

    /// <summary>The exit code of a run whose start-up assets cannot be loaded.</summary>
    public const int START_FAILED_EXIT_CODE = 1;

    /// <summary>
    /// Loads the start-up assets; start-up goes on when they are in (at once when nothing needs loading).
    /// Without them there is no game to play, so the run ends with <see cref="START_FAILED_EXIT_CODE"/>.
    /// </summary>
    public void preload() =>
        UIAssetsManager.Instance.loadAssets(AssetPathManager.Instance.getPreloadAssetPaths(), onPreloadFinish, null,
            onPreloadFailed,
            (current, total) => Log.Debug(" current : {0} total : {1}", current, total));

    private static void onPreloadFailed()
    {
        Log.Error("faile to load assets ");
        Log.Error("The game cannot start without its start-up assets; the package is broken or incomplete");
        Scene.Active?.RequestQuit(START_FAILED_EXIT_CODE);
    }

    /// <summary>The skin commands and the yuan-bao flight; each notification runs a fresh command.</summary>
    public void initCommands()
    {
        Engine.Mvc.Facade? facade = GameEngine.Instance.gameAppFacade;
        facade?.RegisterCommand(GameAppNotificationEnum.CHANGE_ENEMY_SKIN, () => new ChangeEnemySkinCommand());
        facade?.RegisterCommand(GameAppNotificationEnum.CHANGE_SCENE_SKIN, () => new ChangeSceneSkinCommand());
        facade?.RegisterCommand(GameAppNotificationEnum.ADD_YUAN_BAO, () => new AddYuanBaoCommand());
    }

    public void initGlobalMediators()
    {
        GameEngine.Instance.gameAppFacade?.RegisterMediator(new GameAppMediator(GAME_APP_MEDIATOR));
        GameEngine.Instance.gameAppFacade?.RegisterMediator(new SkinOfferMediator());
    }

    /// <summary>The app's buttons click with their own sound, or the default click; their lock hooks stay empty.</summary>
    public void initUIButton() =>
        UICorvaneButton.SetPlayButtonSoundCallBack(path => UserSound.Instance.playClick(string.IsNullOrEmpty(path) ? GlobalAssetName.g_Audio_click : path));

    private void onPreloadFinish()
    {
        Log.Notice(ASSETS_READY);
        ShortcutUtil.sendNotification(CVBusinessNotificationEnum.ON_GAME_LOAD_OVER);
        EngineObject.Destroy(splash);
        splash = null;
        UserSound.Instance.playBGM();
        ShortcutUtil.hideLoading(GAME_START_LOADING);
        Play.Vellmark.Instance.init();
        initGameUI();
    }

    /// <summary>Opens the light-tip overlay, the lock overlay and the main screen; locks, loading flags and tips work from here on.</summary>
    public void initGameUI()
    {
        ShortcutUtil.showPanel(new LightTipPanelArguments());
        var loading = new LoadingPanelArguments();
        ShortcutUtil.showPanel(loading);
        loadingPanelMediatorId = loading.panelVO?.mediatorId ?? "";
        var main = new MainPanelArguments();
        ShortcutUtil.showPanel(main);
        mainPanelMediatorId = main.panelVO?.mediatorId ?? "";
        LaunchPopups.showFirst();
    }

    private void showSplash()
    {
        splash = GameEngine.Instance.uiRoot?.Transform.FindDeep(SPLASH, includeInactive: true)?.GameObject;
        if (splash == null)
        {
            Log.Error("No splash {0} under {1}", SPLASH, UI_ROOT);
            return;
        }
        splash.SetActive(true);
    }

    /// <summary>Drops the process-wide instance (the test harness starts every game afresh).</summary>
    internal static void ResetForTests() => _instance = null;
}

/*
 * Builds the game from the active scene and drives it each frame through one shared instance. init
 * finds the containers, creates the data, controllers and level scene in dependency order, and
 * registers onUpdate with the FrameUpdateManager. Each frame onUpdate refreshes the touches,
 * passes them to the controllers, clears them and then steps the GameManager. Other classes reach
 * the containers, the current level and the hero car through Instance, and most of these
 * references are null until init has run.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Input;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The root of the running game: the game's scene objects, its data, its driver, the touch controllers,
/// the level scene and the spawners. Built once, after the start-up assets are loaded; its per-frame
/// function reads the touches, hands them to the controllers and lets the driver do its step.
/// </summary>
public sealed class Vellmark
{
    public const string TOUCH_TAG = "normal";
    public const string GAME_SCENE = "GameScene";
    public const string SPAWN_POINTS = "SpawnPoints";

    /// <summary>
    /// Created on the first read of Instance; this alone finds no scene objects, which is left to
    /// init.
    /// </summary>
    private static Vellmark? _instance;

    private Vellmark()
    {
    }

    public static Vellmark Instance => _instance ??= new Vellmark();

    public bool isDebug { get; set; } = true;

    /// <summary>
    /// The callback that addUpdate returned when onUpdate was registered; null until then.
    /// </summary>
    public CommonCallback? removeUpdateFunc { get; private set; }

    public ControllerManager? controllerManager { get; private set; }

    public GameObject? goGame { get; private set; }

    public GameObject? goHeroContainer { get; private set; }

    public GameObject? goEnemyContainer { get; private set; }

    public GameObject? goRushCarContainer { get; private set; }

    public GameObject? goCoinContainer { get; private set; }

    public GameObject? goStartlineContainer { get; private set; }

    public GameObject? goEffectContainer { get; private set; }

    public GameObject? goGameScene { get; private set; }

    public GameObject? goSpawnPoints { get; private set; }

    public GameObject? goHeroSpawnPoint { get; private set; }

    public GameObject? goEnemySpawnPoints { get; private set; }

    public GameScene? gameScene { get; private set; }

    public GameManager? gameManager { get; private set; }

    public CarNumberInfoManager? carNumberInfoManager { get; private set; }

    public GameData? gameData { get; private set; }

    /// <summary>The current hero car; none between cars.</summary>
    public GameObject? goHeroCar { get; set; }

    /// <summary>The start line, set by the level scene when it builds it.</summary>
    public GameObject? goStartLine { get; set; }

    public UserInfo userInfo => UserInfo.Instance;

    public GameMetaLoader gameMetaLoader => GameMetaLoader.Instance;

    public void init()
    {
        // Throws when no scene is active, since every lookup below starts from it.
        Scene scene = Scene.Active ?? throw new InvalidOperationException("Vellmark.init needs the running scene");
        GameLayers.Apply(scene);
        goGame = scene.Find(MainScene.GAME);
        // ShortcutUtil hands out these three components later in init, so all must be present. On
        // a miss init returns early, with goGame possibly set but gameData, gameManager and
        // gameScene still null.
        if (goGame?.GetComponent<GameConfig>() == null || goGame.GetComponent<GameSpawn>() == null || goGame.GetComponent<GameTemplet>() == null)
        {
            Log.Error("The scene has no {0} with the tuning values, the spawners and the templates; the game is not built", MainScene.GAME);
            return;
        }
        Transform? game = goGame.Transform;
        goHeroContainer = game?.FindScenelet("HeroContainer");
        goEnemyContainer = game?.FindScenelet("EnemyContainer");
        goRushCarContainer = game?.FindScenelet("RushCarContainer");
        goCoinContainer = game?.FindScenelet("CoinContainer");
        goStartlineContainer = game?.FindScenelet("StartlineContainer");
        goEffectContainer = game?.FindScenelet("EffectContainer");
        goGameScene = game?.FindScenelet(GAME_SCENE);
        goSpawnPoints = game?.FindScenelet(SPAWN_POINTS);
        // Searched inside goSpawnPoints, so this must follow that lookup; a missing parent gives
        // null here too.
        goHeroSpawnPoint = goSpawnPoints?.FindScenelet(GameSpawn.HERO);
        goEnemySpawnPoints = goSpawnPoints?.FindScenelet(GameSpawn.ENEMY);

        GameConfig config = ShortcutUtil.getGameConfig();
        int gameLevel = UserInfo.Instance.GameLevel;
        gameData = new GameData();
        gameData.init(UserStorage.Instance.getTargetNum());
        carNumberInfoManager = new CarNumberInfoManager();
        carNumberInfoManager.init(gameLevel, config);
        // In debug mode, which is the default, the pool set in the config is overwritten by the
        // one computed for the current level.
        if (isDebug) config.randomCarPool = carNumberInfoManager.getRandomCarPool(gameLevel);

        gameManager = new GameManager();
        gameManager.init();
        // Stays false while the rest of init builds the scene and the board; the last line sets it
        // to true.
        gameManager.Initialized = false;
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, false);

        controllerManager = new ControllerManager();
        var controller = new Controller { Interaction = new NormalInteraction { gameConfig = config }, TouchEnabled = true, Tag = TOUCH_TAG };
        controllerManager.addController(controller, 0);
        Log.Info("Temp");

        // The update is registered before gameScene exists, so code reached from onUpdate has to
        // cope with a null gameScene.
        removeUpdateFunc = FrameUpdateManager.Instance.addUpdate(onUpdate);

        gameScene = new GameScene();
        gameScene.init();
        GameSpawn spawn = ShortcutUtil.getGameSpawn();
        // Must run before the lines below, which read spawn.heroSpawnTrans and spawn.spawnPoints.
        spawn.init();
        SingleLevel? level = gameScene.getCurSingleLevel();
        // The side limits need both walls and the hero's start position; if one is missing,
        // setLeftOrRightMostPosX is not called.
        if (level?.collider_block_left != null && level.collider_block_right != null && spawn.heroSpawnTrans != null)
        {
            gameData.setLeftOrRightMostPosX(level.collider_block_left, level.collider_block_right, spawn.heroSpawnTrans.Position);
        }
        // Combines the stored board with the spawn points and the car numbers, so it follows both
        // spawn.init and carNumberInfoManager.init, and it precedes spawn.start.
        gameData.initEnemyKeyInfoList(UserStorage.Instance.getEnemyKeyInfoList(), spawn.spawnPoints, carNumberInfoManager);
        spawn.start();
        gameManager.Initialized = true;
    }

    public void onUpdate(float deltaTime, float unscaledDeltaTime)
    {
        // The order matters: touches are read first, used by the controllers, and cleared before
        // the game steps.
        TouchManager.Instance.update(deltaTime, unscaledDeltaTime);
        onTouches();
        // Also runs when onTouches returned early, so touches ignored over the interface are
        // cleared in the same frame.
        TouchManager.Instance.clear();
        gameManager?.update(deltaTime, unscaledDeltaTime);
    }

    /// <summary>Hands the frame's touches to the controllers, unless the pointer is on the interface (outside the tutorial's drag step).</summary>
    public void onTouches()
    {
        // The tutorial test comes first, so during the touch step the pointer check is not made at
        // all.
        if (!TutorialManager.Instance.isTutorialStepTouch() && isOverUI()) return;
        if (controllerManager == null) return;
        foreach (GameTouch touch in TouchManager.Instance.getTouches().Values) controllerManager.handleInteraction(touch);
    }

    public bool isOverUI()
    {
        // Falls back to the active scene while goGame is not yet set; with no scene at all the
        // answer is false.
        Scene? scene = goGame?.Scene ?? Scene.Active;
        return scene != null && InputState.For(scene).IsPointerOverUI;
    }

    public HeroCar? getHeroCar()
    {
        // A car converted to a board car keeps its hero component until the frame's end, so the next car comes a frame later.
        return EngineObject.Exists(goHeroCar) ? goHeroCar!.GetComponent<HeroCar>() : null;
    }

    public bool hasHeroCar() => getHeroCar() != null;

    public void setStartlineVisible(bool visible)
    {
        // goStartLine can still point to an object that has been destroyed, which a plain null
        // test would not notice, hence Exists.
        if (EngineObject.Exists(goStartLine)) goStartLine!.SetActive(visible);
    }

    public RushCar? getRushCar()
    {
        Transform? rush = goRushCarContainer?.Transform;
        // Looks only at the first child, which fits RushCarSpawn clearing the container before it
        // adds a car. Null means no container, no child or no RushCar component on it.
        return rush == null || rush.ChildCount == 0 ? null : rush.GetChild(0).GameObject.GetComponent<RushCar>();
    }

    public void clearAllSpawnPoints()
    {
        if (goHeroSpawnPoint != null) UIUtil.clearContainer(goHeroSpawnPoint);
        if (goEnemySpawnPoints != null) UIUtil.clearContainer(goEnemySpawnPoints);
    }

    public void setGoStartLine(GameObject startLine) => goStartLine = startLine;

    public void updateGoHeroCar(GameObject heroCar) => goHeroCar = heroCar;

    public GameObject? getGoHeroCar() => goHeroCar;

    public void DebugInfo(string text)
    {
        if (isDebug) Log.Info(text);
    }

    /// <summary>Drops the game and its shared state (the test harness starts every game afresh).</summary>
    internal static void ResetForTests()
    {
        // Dropping the instance makes the next read of Instance create an empty one, which needs
        // init again.
        _instance = null;
        GameManager.ResetForTests();
        DeadLine.ResetForTests();
        TutorialManager.ResetForTests();
        TouchManager.ResetForTests();
    }
}

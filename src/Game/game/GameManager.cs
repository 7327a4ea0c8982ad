using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The game's driver: each frame while play is allowed it calls a hero car when there is none,
/// removes cars that left the playing zone and runs the coin-car and red-car timers. It also scores
/// combos, carries out the continue after a lost level and renumbers the levels after a give-up.
/// </summary>
public sealed class GameManager
{
    /// <summary>A combo ends when this long passes without a merge.</summary>
    public const float COMBO_DELAY = 1.1f;

    public const string CONTINUE_LOCK = "GameManager-onLevelFailed-clearedEnemyList";
    public const float CONTINUE_DELAY = 0.5f;
    public const string CONTINUE_LOG = " RUNNNN !!! ";
    public const float MAX_VALID_HERO_TIME = 1.5f;

    /// <summary>The merges of the combo being collected; while it is not empty the hero car can be neither moved nor released.</summary>
    public static readonly List<CarNumberInfo> comboCarNumInfos = [];

    private readonly List<GameObject> clearedEnemyList = [];
    private GameConfig? gameConfig;
    private GameObject? goEnemyContainer;
    private Transform? enemyContainerTrans;
    private DelayTimer? comboDelayTimer;
    private int oldEnemyCount;
    private float heroCarSpawnTime;
    private float coinTime;
    private float redCarTime;
    private float validHeroTime;

    public bool Initialized { get; set; }

    /// <summary>Play is allowed; set only through "GameAppNotificationEnum.SET_GAME_PLAYABLE".</summary>
    public bool CanPlay { get; set; }

    /// <summary>Hero-car contacts with the front of the start area in progress.</summary>
    public int ValidCount { get; private set; }

    public float HeroCarSpawnTime => heroCarSpawnTime;

    public void init()
    {
        gameConfig = ShortcutUtil.getGameConfig();
        goEnemyContainer = Vellmark.Instance.goEnemyContainer;
        enemyContainerTrans = goEnemyContainer?.Transform;
        comboDelayTimer = new DelayTimer(COMBO_DELAY, onComboEnd);
    }

    public void update(float deltaTime, float unscaledDeltaTime)
    {
        if (!CanPlay || Vellmark.Instance.gameData?.IsLevelAnimPlaying != false) return;
        onSpawnHero(deltaTime);
        onEnemiesMonitor();
        onValidHeroMonitor(deltaTime);
        onSpawnCoinCar(deltaTime);
        onSpawnRedCar(deltaTime);
    }

    public void onSpawnHero(float deltaTime)
    {
        if (Vellmark.Instance.hasHeroCar()) return;
        heroCarSpawnTime = 0;
        if (CVBusiness.Instance.canSpawnRedCar()) ShortcutUtil.sendNotification(GameAppNotificationEnum.SPAWN_HERO, HeroCarType.redCar);
        else ShortcutUtil.sendNotification(GameAppNotificationEnum.SPAWN_HERO);
    }

    /// <summary>A board car outside the playing zone is cleared (the game removes it itself, so no coin is paid).</summary>
    public void onEnemiesMonitor()
    {
        SingleLevel? level = Vellmark.Instance.gameScene?.getCurSingleLevel();
        if (level == null || enemyContainerTrans == null) return;
        int count = enemyContainerTrans.ChildCount;
        for (int i = 0; i < count && i < enemyContainerTrans.ChildCount; i++)
        {
            Transform child = enemyContainerTrans.GetChild(i);
            if (child.GameObject.GetComponent<EnemyCar>() != null && !level.isInGameZone(child))
            {
                ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_SINGLE_ENEMY, new ClearEnemyInfo(child.InstanceId, true));
            }
        }
    }

    public void onSpawnCoinCar(float deltaTime)
    {
        coinTime += deltaTime;
        GameData? data = Vellmark.Instance.gameData;
        if (data == null || coinTime < data.RandomCoinTime) return;
        coinTime = 0;
        getNonCoinCar()?.setAsCoinCar();
    }

    public void onSpawnRedCar(float deltaTime)
    {
        if (!GameEngine.Instance.addBusinessModule) return;
        redCarTime += deltaTime;
        GameData? data = Vellmark.Instance.gameData;
        if (data == null || redCarTime < data.RandomRedCarTime) return;
        redCarTime = 0;
        if (hasRedCar() || getEnemyCount() == 0) return;
        EnemyCar? car = getNonCoinCar();
        if (car == null || car.IsCoinCar) return;
        ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_SINGLE_ENEMY, new ClearEnemyInfo(car.Transform.InstanceId, true));
        var info = new EnemyKeyInfo(car.Transform.Clone(), car.carNumber, true, gameConfig!.height);
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SPAWN_SINGLE_ENEMY, info);
    }

    /// <summary>A random board car, drawn again while it is a coin car (at most as often as there are cars); none for an empty board.</summary>
    public EnemyCar? getNonCoinCar()
    {
        int count = getEnemyCount();
        if (count == 0) return null;
        GameRandom random = goEnemyContainer!.Scene.Random;
        EnemyCar? car = null;
        for (int tries = 0; tries < count; tries++)
        {
            car = enemyContainerTrans!.GetChild(random.Range(0, count)).GameObject.GetComponent<EnemyCar>();
            if (car == null || !car.IsCoinCar) break;
        }
        return car;
    }

    public bool hasRedCar()
    {
        if (enemyContainerTrans == null) return false;
        foreach (Transform child in enemyContainerTrans.Children)
        {
            if (child.GameObject.GetComponent<EnemyCar>()?.IsRedCar == true) return true;
        }
        return false;
    }

    public int getEnemyCount() => enemyContainerTrans?.ChildCount ?? 0;

    /// <summary>The first board car, in child order, other than the object <paramref name="instanceId"/>, whose number is <paramref name="carNumber"/>.</summary>
    public GameObject? scanSameCarNumber(int carNumber, int instanceId)
    {
        if (enemyContainerTrans == null) return null;
        foreach (Transform child in enemyContainerTrans.Children)
        {
            GameObject go = child.GameObject;
            if (go.InstanceId != instanceId && go.GetComponent<EnemyCar>()?.carNumber == carNumber) return go;
        }
        return null;
    }

    public void destroySingleEnemy(GameObject car, bool activeKill)
    {
        car.GetComponent<EnemyCar>()?.onBeforeDestroy(activeKill);
        EngineObject.Destroy(car);
    }

    /// <summary>Called for every merge: collects it into the combo and (re)starts the combo window.</summary>
    public bool canShowComboTip(CarNumberInfo info)
    {
        GameData data = Vellmark.Instance.gameData!;
        float now = goEnemyContainer!.Scene.Clock.RealtimeSinceStartup;
        float gap = now - data.LastMergeTime;
        data.LastMergeTime = now;
        GlobalConfig? global = GameMetaLoader.Instance.globalConfig;
        float comboTime = global?.getFloatValueByGlobalKey(GlobalConfig.comboTime) ?? float.MaxValue;
        bool inCombo = gap <= comboTime;
        data.ComboCount = inCombo ? data.ComboCount + 1 : 0;
        comboCarNumInfos.Add(info);
        comboDelayTimer?.restart(-1);
        return inCombo;
    }

    /// <summary>The continue after a lost level: a share of the board (first cars first) pops away after half a second.</summary>
    public void onLevelFailed()
    {
        UserInfo.Instance.IsDead = false;
        clearedEnemyList.Clear();
        float clearPercent = GameMetaLoader.Instance.globalConfig?.getFloatValueByGlobalKey(GlobalConfig.clearPercent) ?? 0;
        int count = getEnemyCount();
        int k = (int)Math.Round(Math.Min(1f, clearPercent) * count, MidpointRounding.ToEven);
        for (int i = 0; i < k; i++) clearedEnemyList.Add(enemyContainerTrans!.GetChild(i).GameObject);
        ShortcutUtil.lockScreen(CONTINUE_LOCK);
        ShortcutUtil.delayCallGlide(clearFailedCars, CONTINUE_DELAY);
    }

    /// <summary>
    /// After a give-up: the levels are renumbered for a new game (the callback sets the new level), the
    /// tuning values take the level and a fresh number pool.
    /// </summary>
    public void onNewGameLevel(CommonCallback updateGameLevelCallback)
    {
        GameScene? scene = Vellmark.Instance.gameScene;
        // Taken before the callback: the levels are still named after the old numbers.
        SingleLevel? current = scene?.getCurSingleLevel();
        SingleLevel? next = scene?.getNextSingleLevel();
        updateGameLevelCallback();
        int level = UserInfo.Instance.GameLevel;
        if (current != null) current.GameLevel = level;
        if (next != null) next.GameLevel = level + 1;
        gameConfig!.curGameLevel = level;
        gameConfig.randomCarPool = Vellmark.Instance.carNumberInfoManager?.getRandomCarPool(level);
    }

    public void increaseValidCount() => ValidCount++;

    public void decreaseValidCount() => ValidCount--;

    public void resetValidCount() => ValidCount = 0;

    public void resetHeroSpawnTime() => heroCarSpawnTime = 0;

    /// <summary>Turns a launched hero car that has stood at the front of the start area for 1.5 s into a board car, so a car wedged there does not stop the game.</summary>
    public void onValidHeroMonitor(float deltaTime)
    {
        HeroCar? hero = Vellmark.Instance.getHeroCar();
        // Only a launched car can be stuck there: one sliding in or waiting for the finger stands still on purpose.
        if (ValidCount <= 0 || hero == null || hero.CurState != HeroState.running)
        {
            validHeroTime = 0;
            return;
        }
        validHeroTime += deltaTime;
        if (validHeroTime < MAX_VALID_HERO_TIME) return;
        ShortcutUtil.getGameSpawn().convertHeroToEnemy(hero.GameObject, hero.carNumber);
        validHeroTime = 0;
        ValidCount = 0;
    }

    /// <summary>Tells the main screen when the board's car count changed (no caller).</summary>
    public void onEnemyCountChanged()
    {
        int count = getEnemyCount();
        if (count == oldEnemyCount) return;
        oldEnemyCount = count;
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.ENEMY_CAR_COUNT_CHANGED);
    }

    private void onComboEnd()
    {
        if (comboCarNumInfos.Count == 0) return;
        CarNumberInfoManager ladder = Vellmark.Instance.carNumberInfoManager!;
        int score = 0;
        foreach (CarNumberInfo info in comboCarNumInfos) score += ladder.getScoreByNumber(info.number);
        UserInfo.Instance.increaseScore(score);
        int n = comboCarNumInfos.Count;
        if (n > 1)
        {
            UserSound.Instance.playCombo(n - 1);
            ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.SHOW_COMBO_TIP, n - 1);
        }
        if (n > 2) UserInfo.Instance.LocalSaveData?.NewPeopleRewardSetValue(DayTaskListItemSubTaskType.hechengX3, 1, true);
        if (n > 4) UserInfo.Instance.LocalSaveData?.NewPeopleRewardSetValue(DayTaskListItemSubTaskType.hechengX5, 1, true);
        comboCarNumInfos.Clear();
        (PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME) as MainPanel)?.BottomContainer?.update_progress(true);
    }

    // Cars that went in the meantime are skipped; the lock is released by every hide that ends or is dropped,
    // and at once when no hide starts.
    private void clearFailedCars()
    {
        bool anyHide = false;
        for (int i = clearedEnemyList.Count - 1; i >= 0; i--)
        {
            GameObject car = clearedEnemyList[i];
            Log.Info(CONTINUE_LOG + clearedEnemyList.Count);
            clearedEnemyList.RemoveAt(i);
            if (!EngineObject.Exists(car) || car.IsDestroyPending) continue;
            anyHide = true;
            CarUtil.playCarEffect(car.Transform.Position, GlobalAssetName.g_Effects_CarSynthesis);
            Transform trans = car.Transform;
            TransformUtil.commonHide(trans, () =>
            {
                ShortcutUtil.unlockScreen(CONTINUE_LOCK);
                if (EngineObject.Exists(car)) ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_SINGLE_ENEMY, new ClearEnemyInfo(trans.InstanceId, true));
            }).OnKillOrDrop(() => ShortcutUtil.unlockScreen(CONTINUE_LOCK));
        }
        if (!anyHide) ShortcutUtil.unlockScreen(CONTINUE_LOCK);
    }

    /// <summary>Forgets the combo being collected (the test harness starts every game afresh).</summary>
    internal static void ResetForTests() => comboCarNumInfos.Clear();
}

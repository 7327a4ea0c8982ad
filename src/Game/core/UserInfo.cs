using System.Globalization;
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;
using Vellmark.Game.Business;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Core;

/// <summary>
/// The player profile held while the game runs: scores, levels, experience, coins, the SDK's cash and
/// yuan-bao, 2048 counters, car and scene skins, prop stocks, red-dot flags and the saved record.
/// Filled once at start-up by <see cref="init"/>; written back by <see cref="UserStorage.saveAll"/>.
/// </summary>
public sealed class UserInfo
{
    public const string EVENT_PLAYER_LEVEL = "100001";
    public const string EVENT_GAME_LEVEL = "100002";

    private static UserInfo? instance;

    private int totalExp;
    private string redPackCoin = "";
    private int deltaScore;
    private List<int>? boughtCarIdList;
    private List<int>? boughtSceneIdList;

    private UserInfo()
    {
    }

    public static UserInfo Instance => instance ??= new UserInfo();

    /// <summary>Set only by the SDK's level answers; 0 until the first.</summary>
    public int PlayerLevel { get; set; }

    public float PlayerLevelProgress { get; set; }

    public int Coin { get; set; }

    /// <summary>Experience the next player level needs.</summary>
    public int TotalExp => totalExp;

    /// <summary>The cash balance in yuan, as the SDK writes it.</summary>
    public string RedPackCoin
    {
        get => redPackCoin;
        set => redPackCoin = value ?? "";
    }

    public int YuanBao { get; set; }

    public int Exp { get; set; }

    public int Score { get; set; }

    public int BestScore { get; set; }

    public int ThisTimeScore { get; set; }

    public int TotalMerge2048Count { get; set; }

    public int ThisTimeMerge2048Count { get; set; }

    public int TodayMerge2048Count { get; set; }

    /// <summary>Time stamp of the day the today count belongs to.</summary>
    public int LastMergeTimeStempSeconds { get; set; }

    public int GameLevel { get; set; }

    public int BombCarCount { get; set; }

    public int DoubleCarCount { get; set; }

    /// <summary>Hero cars left in a run that limits them; the game does not.</summary>
    public int CurHeroCarCount { get; private set; }

    public int CarId { get; set; }

    public int SceneId { get; set; }

    public bool IsWithdrawRedDotVisible { get; set; }

    public bool IsYuanBaoWithdrawRedDotVisible { get; set; }

    /// <summary>Experience per merge.</summary>
    public int DeltaScore => deltaScore;

    /// <summary>The running level is lost and the fail popup is up. Not saved.</summary>
    public bool IsDead { get; set; }

    public LocalSaveData? LocalSaveData { get; private set; }

    public string CashRMB => redPackCoin + "元";

    /// <summary>Debug values of the main screen's debug box; not used.</summary>
    public int DebugHaoCarDay { get; set; }

    public int DebugZhaoHuanCarNum { get; set; }

    public int LimitedEnemyCarCount => ShortcutUtil.getValueByGlobalKey(GlobalConfig.defaulCarsCount);

    /// <summary>Fills the profile from the saved values, the design tables and the SDK, once at start-up.</summary>
    public void init()
    {
        UserStorage storage = UserStorage.Instance;
        IsWithdrawRedDotVisible = CVBusiness.Instance.isWithdrawRedotShow();
        IsYuanBaoWithdrawRedDotVisible = false;
        deltaScore = ShortcutUtil.getValueByGlobalKey(GlobalConfig.scorePerMerge);
        Score = storage.getScore();
        BestScore = storage.getBestScore();
        ThisTimeScore = storage.getThisTimeScore();
        TotalMerge2048Count = CVBusiSdk.Instance.Get2048Count();
        ThisTimeMerge2048Count = storage.getThisTimeMerge2048Count();
        TodayMerge2048Count = storage.getTodayMerge2048Count();
        LastMergeTimeStempSeconds = storage.getLastMergeTimeStempSeconds();
        if (!TimeUtil.isToday(LastMergeTimeStempSeconds))
        {
            TodayMerge2048Count = 0;
            LastMergeTimeStempSeconds = TimeUtil.getTimeStampInSeconds();
        }
        GameLevel = storage.getGameLevel();
        Coin = storage.getCoin();
        Exp = storage.getExp();
        totalExp = totalExpOf(PlayerLevel);
        BombCarCount = storage.getBombCarCount();
        DoubleCarCount = storage.getDoubleCarCount();
        CarId = storage.getCurCarId();
        SceneId = storage.getCurSceneId();
        LocalSaveData = readLocalSaveData(storage);
        boughtCarIdList = storage.getBoughtCarIdList();
        boughtSceneIdList = storage.getBoughtSceneIdList();
        initRedPacketCoin();
    }

    /// <summary>Reads the cash balance from the SDK again.</summary>
    public void initRedPacketCoin() => redPackCoin = CVBusiSdk.Instance.getCashAmount();

    /// <summary>The first level the SDK reports is where the player stands, not a level-up: take its experience goal.</summary>
    public void initPlayerLevel() => totalExp = totalExpOf(PlayerLevel);

    public void addCarId(int id) => addId(getBoughtCarIdList(), id, "反复添加CarId ");

    public void addSceneId(int id) => addId(getBoughtSceneIdList(), id, "反复添加SceneId ");

    public bool isBoughtCar(int id) => !CVBusiSdk.Instance.IsBusiness || getBoughtCarIdList().Contains(id);

    public bool isBoughtScene(int id) => !CVBusiSdk.Instance.IsBusiness || getBoughtSceneIdList().Contains(id);

    public List<int> getBoughtCarIdList() => boughtCarIdList ??= [];

    public List<int> getBoughtSceneIdList() => boughtSceneIdList ??= [];

    /// <summary>Adds a combo's points, reports them and the score total to the SDK, and announces at most one new-user reward phase.</summary>
    public void increaseScore(int value)
    {
        int best = BestScore;
        Score += value;
        ThisTimeScore += value;
        if (Score >= best) BestScore = Score;
        CVBusiSdk sdk = CVBusiSdk.Instance;
        sdk.OnScore(value);
        LocalSaveData?.NewPeopleRewardSetValue(DayTaskListItemSubTaskType.jifen, sdk.GetScore(), false);
        announceNewUserPhase(sdk);
        Log.Info("increaseScore:{0}", value);
    }

    public void increaseExp() => Exp += deltaScore;

    public void increaseCoin(int delta) => Coin += delta;

    /// <summary>The SDK reported a new level: report it, take the level's experience off (never below 0) and set the next goal.</summary>
    public void onPlayerLevelUp()
    {
        increasePlayerLevel();
        Exp -= totalExp;
        if (Exp < 0)
        {
            ShortcutUtil.DebugError(" EXP < 0");
            Exp = 0;
        }
        totalExp = totalExpOf(PlayerLevel);
    }

    /// <summary>Reports the player level the SDK has set (analytics and the SDK); the level itself does not change.</summary>
    public void increasePlayerLevel()
    {
        sendEvent(EVENT_PLAYER_LEVEL, "playerLevel", PlayerLevel);
        CVBusiSdk.Instance.ReportUserLevel(PlayerLevel);
    }

    /// <summary>Give-up: the run's score, experience and 2048 count start again, the props return to their design stock.</summary>
    public void onLevelFailed()
    {
        Exp = 0;
        Score = 0;
        ThisTimeScore = 0;
        ThisTimeMerge2048Count = 0;
        totalExp = totalExpOf(PlayerLevel);
        BombCarCount = ShortcutUtil.getValueByGlobalKey(GlobalConfig.defaulExplodedCarCount);
        DoubleCarCount = ShortcutUtil.getValueByGlobalKey(GlobalConfig.defaultDoubleCarCount);
    }

    public bool hasBombCar() => BombCarCount > 0;

    public bool hasDoubleCar() => DoubleCarCount > 0;

    public void decreaseBombCar() => BombCarCount--;

    public void decreaseDoubleCar() => DoubleCarCount--;

    /// <summary>The board holds as many cars as it may.</summary>
    public bool reachMaxEnemyCarCount() => (Vellmark.Game.Play.Vellmark.Instance.gameManager?.getEnemyCount() ?? 0) >= LimitedEnemyCarCount;

    public void updateBombCarCountByVideoReward()
    {
        Log.Info(" updateBombCarCountByVideoReward  :  {0} , {1}", 1, BombCarCount);
        BombCarCount++;
        showTip("成功获得{0}个炸弹车", BombCarCount);
    }

    public void updateDoubleCarCountByVideoReward()
    {
        Log.Info(" updateDoubleCarCountByVideoReward  :  {0} , {1}", 1, DoubleCarCount);
        DoubleCarCount++;
        showTip("成功获得{0}个双倍车", DoubleCarCount);
    }

    /// <summary>Next game level, reported to analytics; only tests raise the level this way.</summary>
    public int increaseGameLevel()
    {
        GameLevel++;
        sendEvent(EVENT_GAME_LEVEL, "gameLevel", GameLevel);
        return GameLevel;
    }

    /// <summary>Scores the combo's merges at the experience rate, raising the best score.</summary>
    public void increaseComboScore()
    {
        Score += deltaScore * (Vellmark.Game.Play.Vellmark.Instance.gameData?.ComboCount ?? 0);
        onScoreChanged();
    }

    public void onScoreChanged()
    {
        if (Score > BestScore) BestScore = Score;
    }

    public void initCurHeroCarCount() => CurHeroCarCount = LimitedEnemyCarCount;

    public void decreaseHeroCar() => CurHeroCarCount--;

    public bool hasHeroCar() => CurHeroCarCount > 0;

    /// <summary>Experience towards the next player level, 0 to 1; 0 while no goal is known.</summary>
    public float getExpPercent() => totalExp > 0 ? (float)Exp / totalExp : 0f;

    public bool canLevelUp() => Exp >= totalExp;

    public bool willLevelUp(int exp) => exp + deltaScore >= totalExp;

    public bool isCoinEnough(int coin) => Coin >= coin;

    public void updateCoin(int coin) => Coin += coin;

    /// <summary>The yuan-bao balance comes with the SDK's answers; there is nothing to read at start-up.</summary>
    public void initYuanBao()
    {
    }

    /// <summary>Coins as shown: up to 10000 in full, above in thousands with one decimal and "K".</summary>
    public static string GetCoinDesc(int value) => value <= 10000
        ? value.ToString(CultureInfo.InvariantCulture)
        : (value * 0.001).ToString("0.0", CultureInfo.InvariantCulture) + "K";

    private void announceNewUserPhase(CVBusiSdk sdk)
    {
        LocalSaveData? record = LocalSaveData;
        NewUserRewardInfo? info = sdk.getNewUserRewardInfo();
        if (record == null || info == null) return;
        int score = sdk.getRTScore();
        int[] phases = [info.phase1Score, info.phase2Score, info.phase3Score];
        int times = record.NewPeoplePopupTimes;
        if (times < 0 || times >= phases.Length || score <= phases[times]) return;
        record.NewPeoplePopupTimes++;
        var mainPanel = PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME) as MainPanel;
        if (times == 0)
        {
            mainPanel?.WanChengRenWuSapin();
            sdk.onNewUserRewardStart();
        }
        else
        {
            mainPanel?.WanChengRenWu1Sapin();
        }
    }

    private static LocalSaveData readLocalSaveData(UserStorage storage)
    {
        string text = storage.getLocalSaveData();
        if (text.Length == 0) return new LocalSaveData();
        if (JsonRecords.TryDeserialize(text, out LocalSaveData? record) && record.IsWellFormed()) return record;
        storage.keepAside(UserStorage.keyLocalSaveData, text, "not a saved record");
        return new LocalSaveData();
    }

    private static void addId(List<int> list, int id, string repeated)
    {
        if (list.Contains(id))
        {
            ShortcutUtil.DebugError(repeated + id.ToString(CultureInfo.InvariantCulture));
            return;
        }
        list.Add(id);
    }

    private static int totalExpOf(int playerLevel) => GameMetaLoader.Instance.levelExpConfig?.getTotalExpByPlayerLevel(playerLevel) ?? 0;

    private static void sendEvent(string eventId, string key, int value)
    {
        string json = ShortcutUtil.stringDictionaryToJSONStr([new(key, value.ToString(CultureInfo.InvariantCulture))]);
        ShortcutUtil.sendNotification(CVBusinessNotificationEnum.ON_EVENT, new DCEventArgs(eventId, json));
    }

    private static void showTip(string format, int count) =>
        ShortcutUtil.sendNotification(LightTipPanelNotificationEnum.Show_Light_Tip, string.Format(CultureInfo.InvariantCulture, format, count));

    /// <summary>Drops the process-wide instance (the test harness starts every game afresh).</summary>
    internal static void ResetForTests() => instance = null;
}

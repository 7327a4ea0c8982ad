using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// The business layer's own facade: the module switches of this build, the live timed red packet,
/// a few debug values, and the queries and actions the rest of the game uses instead of calling the
/// SDK facades directly. <see cref="Init"/> registers the three app-wide business mediators.
/// </summary>
public sealed class CVBusiness
{
    public const string BIND_TEXT = "绑定微信";
    public const string LOGOUT_TEXT = "退出登录";
    public const string PIGGY_DRAW_STATUS_LOG = " TEMP  drawStatus : ";

    public static bool NEW_RED_OPEN_MODULE;
    public static bool MD_OPEN_MODULE;
    public static bool SHOW_MALL_MODULE;
    public static bool SIGN_REWARD_MODULE;
    public static bool LOTTERY_SPINNING_MODULE;

    private static CVBusiness instance;

    public DelayTimer? redCarTimer;
    public DelayTimer? floatRPTimer;
    public int DEBUG_RED_PACKET_GOT;
    public int DEBUG_WECHAT_BIND = 1;
    public List<int>? DEBUG_WITHDRAW_ID_LIST;
    public NewWithdrawConfigVO? DEBUG_WITHDRAW_CONFIG_VO;
    public bool DEBUG_CAN_WITHDRAW = true;
    public int DEBUG_PIGGY_BANK_BALANCE;

    /// <summary>The main screen's timed red packet; none until the red-packet mediator makes it.</summary>
    public LimitedTimeRedPacket? cdRedPacket;

    static CVBusiness()
    {
        NEW_RED_OPEN_MODULE = false;
        MD_OPEN_MODULE = false;
        SHOW_MALL_MODULE = false;
        SIGN_REWARD_MODULE = true;
        LOTTERY_SPINNING_MODULE = true;
        instance = new CVBusiness();
    }

    private CVBusiness()
    {
    }

    public static CVBusiness Instance => instance;

    private static CVBusiSdk sdk => CVBusiSdk.Instance;

    /// <summary>Once at start-up, after the player profile and the settings: the business mediators, then the floating red-packet slots.</summary>
    public void Init()
    {
        DEBUG_WITHDRAW_ID_LIST = [];
        Engine.Mvc.Facade? facade = GameEngine.Instance.gameAppFacade;
        if (facade == null)
        {
            Log.Error("CVBusiness.Init before the engine hub is set up; the business mediators are not registered");
            return;
        }
        facade.RegisterMediator(new CVBusinessMediator(CVBusinessMediator.NAME));
        facade.RegisterMediator(new RedPacketMediator(RedPacketMediator.NAME));
        facade.RegisterMediator(new WithdrawMediator(WithdrawMediator.NAME));
        PlaceholderRedPacketManager.Instance.init();
    }

    /// <summary>The SDK's answer receiver on the scene object "CVSdkCallback"; none when the scene has no such object.</summary>
    public CVSdkCallback? getCVSdkCallback() =>
        Scene.Active?.FindIncludingInactive(MainScene.SDK_CALLBACK)?.GetComponent<CVSdkCallback>();

    public void initTimer()
    {
    }

    public void resetRedCarTimer()
    {
    }

    public void update(float dt, float unscaledDt)
    {
    }

    public void setCDRedPaceket(LimitedTimeRedPacket? value) => cdRedPacket = value;

    public LimitedTimeRedPacket? getCDRedPacket() => cdRedPacket;

    /// <summary>Asks the red-packet mediator for the timed red packet with the SDK's remaining seconds.</summary>
    public void checkIfHaveCDRP() =>
        ShortcutUtil.sendNotification(CVBusinessNotificationEnum.SPAWN_CD_RED_PACKET, (float)GetCDRewardCD());

    /// <summary>The red car never runs in this build.</summary>
    public bool canSpawnRedCar() => false;

    public bool isWXBind() => sdk.IsWXBind();

    /// <summary>The text of the binding button: binding while no account is bound, logging out once bound.</summary>
    public string getBindDesc(bool isBind) => isBind ? LOGOUT_TEXT : BIND_TEXT;

    public List<WithdrawConfigVO>? getWithdrawConfigVOList() => null;

    public NewWithdrawConfigVO? getNewWithdrawConfigVO() => sdk.GetNewWithdrawConfig();

    /// <summary>Debug only: one withdrawal fewer left on every amount named in the debug list.</summary>
    public void DEBUG_REDUCE_WITHDRAW_RESIDUE()
    {
        DEBUG_WITHDRAW_CONFIG_VO ??= sdk.GetNewWithdrawConfig();
        if (DEBUG_WITHDRAW_CONFIG_VO == null || DEBUG_WITHDRAW_ID_LIST == null) return;
        foreach (SingleNewWithdrawConfigVO config in DEBUG_WITHDRAW_CONFIG_VO.withdrawConfigs)
        {
            if (DEBUG_WITHDRAW_ID_LIST.Contains(config.id)) config.residue--;
        }
    }

    public void Withdraw(int id) => sdk.Withdraw(id);

    public void GetWithdrawRecord(int maxId) => sdk.GetWithdrawRecord(maxId);

    public long GetCDRewardCD() => sdk.GetCDRewardCD();

    public SDKUserInfo? getSDKUserInfo() => CVSDK.Instance.getUserInfo();

    public bool isWithdrawRedotShow() => sdk.hasWithdraw();

    public bool isYBOpen() => sdk.isYBModeOpen();

    /// <summary>Asks whether the yuan-bao mode is open; its red dot never shows in this build.</summary>
    public bool isYuanBaoWithdrawRedotShow()
    {
        isYBOpen();
        return false;
    }

    public void openYuanBaoWithdraw() => sdk.openWithdraw();

    public bool canShowDailyBonus() => sdk.IsBonusShow();

    public bool canShowPiggyBank() => sdk.isPiggyOpen();

    public void reportPlayerLevel(int playerLevel) => sdk.ReportUserLevel(playerLevel);

    public string getDailyBonusRMB() => sdk.GetBonusAmount();

    public void showDailyBonusPanel() => CVSDK.Instance.startLocalPage(CVSDK.DAILY_BONUS_PAGE);

    public int getPiggyBankBalance() => sdk.getPiggyBankConfig()?.balance ?? 0;

    /// <summary>True when the balance was taken today, or when the SDK gives no piggy-bank configuration.</summary>
    public bool hasPiggyBankWithdrawnToday()
    {
        PiggyBankConfigVO? config = sdk.getPiggyBankConfig();
        bool drawStatus = config?.drawStatus ?? false;
        Log.Info(PIGGY_DRAW_STATUS_LOG + (drawStatus ? "True" : "False"));
        return config == null || !drawStatus;
    }

    public void smashPiggyBank() => sdk.smashPiggyBank();

    /// <summary>The SDK is not asked while the newbie module is off.</summary>
    public bool isNewbieUser() => NEW_RED_OPEN_MODULE && sdk.IsNewRedOpen();

    public void getNewReward() => sdk.GetNewReward();

    public bool isMDOpen() => MD_OPEN_MODULE && sdk.IsMDOpenOpen();

    public bool isShowMall() => SHOW_MALL_MODULE && sdk.IsShowMall();

    public bool isSignReward() => SIGN_REWARD_MODULE && sdk.IsSignOpen();

    public bool isLuckPanOpen() => LOTTERY_SPINNING_MODULE && sdk.IsLuckPanOpen();

    public bool isRankingOpen() => sdk.isRankingOpen();

    public bool isTaskOpen() => sdk.isTaskOpen();

    /// <summary>A fresh facade with nothing pending (the test harness starts every game afresh).</summary>
    internal static void ResetForTests()
    {
        instance = new CVBusiness();
        RedpacketRewardPopupPanelArguments.configId = null;
        RedpacketRewardPopupPanelArguments.eliminateConfigId = null;
        MoneyRequest.TimeoutSeconds = MoneyRequest.DEFAULT_TIMEOUT_SECONDS;
    }
}

using System.Globalization;
using Vellmark.Engine.Core;
using Vellmark.Engine.Interop;

namespace Vellmark.Game.Business;

/// <summary>
/// The facade over the business SDK's main class: red packets, withdrawal, piggy bank, scores, user
/// data and module flags. Every operation is one synchronous static call on a fresh class handle;
/// nothing is cached. JSON results come back as records, or none when the SDK gives no usable text.
/// </summary>
public sealed class CVBusiSdk
{
    public const string JAVA_CLASS = "com.kestrom.android.cvbusi.CVBusiSdk";
    public const string LOG_TAG = "VANTA_CALL_CVSDK";

    private static readonly CVBusiSdk instance = new();

    private CVBusiSdk()
    {
    }

    public static CVBusiSdk Instance => instance;

    /// <summary>This is the business build: the SDK-backed widgets show, and skins must be bought.</summary>
    public bool IsBusiness => true;

    public string getCashAmount()
    {
        Log.Info(LOG_TAG + " getCashAmount");
        return text("getUserAmount");
    }

    public void WxBind() => call("wxBind");

    public int GetCombineReward() => get<int>("getCombineReward");

    public void GetRedPacketRewardConfig(int sourceId)
    {
        Log.Info(LOG_TAG + " getRedPacketRewardConfig sourceId : {0}", sourceId);
        call("getRedPacketRewardConfig", sourceId);
    }

    public void OnRedPacketOpen(string configId)
    {
        Log.Info(LOG_TAG + " onRedPacketOpen configId : {0}", configId);
        call("onRedPacketOpen", configId);
    }

    public void OnRedPacketClosed(string configId)
    {
        Log.Info(LOG_TAG + " onRedPacketClosed configId : {0}", configId);
        call("onRedPacketClosed", configId);
    }

    public void GetRedPacketReward(string configId, bool playvideo)
    {
        Log.Info(LOG_TAG + " getRedPacketReward configId : {0} playvideo : {1}", configId, playvideo ? "True" : "False");
        call("getRedPacketReward", configId, playvideo);
    }

    public long GetFloatRewardCD() => get<long>("getFloatRewardCD");

    public long GetCDRewardCD() => get<long>("getCDRewardCD");

    public long GetRedCarCD() => get<long>("getRedCarCD");

    public bool IsWXBind() => get<bool>("isWXBind");

    public List<WithdrawConfigVO> GetWithdrawConfig() => SdkJson.decodeList<WithdrawConfigVO>(text("getWithdrawConfig"));

    public void Withdraw(int id) => call("withdraw", id);

    public void GetWithdrawRecord(int maxId) => call("getWithdrawRecord", maxId);

    public NewWithdrawConfigVO? GetNewWithdrawConfig() => SdkJson.decode<NewWithdrawConfigVO>(text("getNewWithdrawConfig"));

    public bool hasWithdraw() => get<bool>("hasWithdraw");

    public bool IsBonusShow() => get<bool>("isBonusShow");

    public string GetBonusAmount() => text("getBonusAmount");

    public void ReportUserLevel(int level) => call("reportUserLevel", level);

    /// <summary>The piggy bank's state, read-only: an answer the same as the last one gives the same object (the main screen asks every 10 s).</summary>
    public PiggyBankConfigVO? getPiggyBankConfig()
    {
        string answer = text("getPiggyBankConfig");
        if (!string.Equals(answer, _piggyAnswer, StringComparison.Ordinal))
        {
            _piggyConfig = SdkJson.decode<PiggyBankConfigVO>(answer);
            _piggyAnswer = answer;
        }
        return _piggyConfig;
    }

    public void smashPiggyBank() => call("smashPiggyBank");

    public bool isPiggyOpen() => get<bool>("isPiggyOpen");

    public bool IsNewRedOpen() => get<bool>("isNewRedOpen");

    public void GetNewReward() => call("getNewReward");

    public void OpenMDTask() => call("openMDTask");

    public void OpenMallList() => call("openMallList");

    public bool IsSignOpen() => get<bool>("isSignOpen");

    public void OpenSignPopup() => call("openSignPopup");

    public bool IsLuckPanOpen() => get<bool>("isLuckPanOpen");

    public void OpenLuckPanPopup() => call("openLuckPanPopup");

    public bool isRankingOpen() => get<bool>("isRankingOpen");

    public void openRanking() => call("openRanking");

    public bool isTaskOpen() => get<bool>("isTaskOpen");

    public void openTaskRedPackage() => call("openTaskRedPackage");

    public bool isWithdrawGoldRedotShow() => get<bool>("isWithdrawGoldRedotShow");

    public void openWithdraw() => call("openWithdraw");

    public bool hasNewReward() => get<bool>("hasNewReward");

    public bool isDailyTaskOpen() => get<bool>("isDailyTaskOpen");

    public string getDailyTaskInfo() => text("getDailyTaskInfo");

    public void openDailyTask() => call("openDailyTask");

    public WithdrawInfo? getWithdrawInfo()
    {
        string json = text("getWithdrawInfo");
        Log.Error("getWithdrawInfo: {0}", json);
        return SdkJson.decode<WithdrawInfo>(json);
    }

    public PaoMaDengNoticeInfos? getNoticeList() => SdkJson.decode<PaoMaDengNoticeInfos>(text("getNoticeList"));

    public int SyntheticCheck() => get<int>("syntheticCheck");

    public int Get2048Count() => get<int>("get2048Count");

    public int GetDailyBear() => get<int>("getDailyBear");

    public void Report2048() => call("report2048");

    public void OnScore(int score) => call("onScore", score);

    public void OpenPrivacy()
    {
        call("openPrivacy");
        Log.Error("openPrivacy");
    }

    public void OpenUserService()
    {
        call("openUserService");
        Log.Error("openUserService");
    }

    public void UnBindWX()
    {
        call("unBindWX");
        Log.Error("unBindWX");
    }

    public int GetScore() => get<int>("getScore");

    public int GetNextDrawGScore() => get<int>("getNextDrawScore");

    public bool HasProp() => get<bool>("hasProp");

    public bool SendReward() => get<bool>("sendReward");

    public WithdrawInfo? GetGuideBubblesText() => SdkJson.decode<WithdrawInfo>(text("getGuideBubblesText"));

    public void LuckDraw() => call("luckDraw");

    public string getUserId() => text("getUserId");

    public string GetUserName() => text("getUserName");

    public string GetUserIcon() => text("getUserIcon");

    public bool IsUserCenterShowModeSelect() => get<bool>("isUserCenterShowModeSelect");

    public bool IsUserCenterShowLevel() => get<bool>("isUserCenterShowLevel");

    public void GetUserLevel() => call("getUserLevel");

    public void getCard2048Reward() => call("getCard2048Reward");

    public void setCopy(string text) => call("setCopy", text);

    public string getQQNumber() => text("getQQNumber");

    public void openQQ() => call("openQQ");

    public NewUserRewardInfo? getNewUserRewardInfo() => SdkJson.decode<NewUserRewardInfo>(text("getNewUserRewardInfo"));

    public void onNewUserRewardStart() => call("onNewUserRewardStart");

    public void getNewUserReward() => call("getNewUserReward");

    public bool hasGetNewReward() => get<bool>("hasGetNewReward");

    public void onCombineRedPacketClose() => call("onCombineRedPacketClose");

    public int getDaily2048Count() => get<int>("getDaily2048Count");

    public int getRTScore() => get<int>("getRTScore");

    public int getWithdrawRemain() => get<int>("getWithdrawRemain");

    public bool hasGetCar2048Reward() => get<bool>("hasGetCar2048Reward");

    /// <summary>Player-car numbers with weights: "number_weight" entries joined by "|".</summary>
    public string getCarList() => text("getCarList");

    // Module switches of this build that never reach the SDK.
    public bool IsMDOpenOpen() => false;

    public bool IsShowMall() => false;

    public bool isYBModeOpen() => false;

    public bool isDebug() => false;

    public int getGoldAmount()
    {
        Log.Info(LOG_TAG + " getGoldAmount");
        return 0;
    }

    public Dictionary<string, string> getWithdrawConfigDict(int id, float amount, int type, bool draw) => new()
    {
        ["id"] = id.ToString(CultureInfo.InvariantCulture),
        ["amount"] = amount.ToString(CultureInfo.InvariantCulture),
        ["type"] = type.ToString(CultureInfo.InvariantCulture),
        ["draw"] = draw ? "True" : "False",
    };

    /// <summary>
    /// The editor's stand-in for the SDK's "synthetic_count" answer. No build here runs inside an
    /// editor, and the SDK (or its desktop stand-in) answers by itself, so this sends nothing: a
    /// second answer would open the collection close-up twice.
    /// </summary>
    public void CallBacksynthetic_count()
    {
    }

    // One handle for every call: the main screen's widgets query the SDK while the board plays.
    private static readonly JavaClass Java = new(JAVA_CLASS);

    private static JavaClass java() => Java;

    private string? _piggyAnswer;
    private PiggyBankConfigVO? _piggyConfig;

    private static void call(string method, params object?[] args) => java().CallStatic(method, args);

    private static T? get<T>(string method, params object?[] args) => java().CallStatic<T>(method, args);

    private static string text(string method) => java().CallStatic<string>(method) ?? "";
}

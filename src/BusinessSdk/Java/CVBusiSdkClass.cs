using Vellmark.BusinessSdk.Pages;
using Vellmark.BusinessSdk.Services;

namespace Vellmark.BusinessSdk.Java;

/// <summary>
/// The SDK's main class "com.kestrom.android.cvbusi.CVBusiSdk". Method names are the Java names the
/// game calls, matched by name and argument count, hence their casing. Calls change the state first
/// and only queue answers.
/// </summary>
internal sealed partial class CVBusiSdkClass(SdkServices sdk)
{
    /// <summary>
    /// Read through sdk at each use, so this class keeps no copy of the state, settings or daily
    /// counters.
    /// </summary>
    private SdkContext Ctx => sdk.Context;

    // Account and user centre
    public string getUserAmount() => Yuan.Format(Ctx.State.CashFen);

    public string getUserId() => sdk.Account.UserId;

    public string getUserName() => sdk.Account.UserName;

    /// <summary>
    /// There is no icon to give; the game gets empty text, not null.
    /// </summary>
    public string getUserIcon() => "";

    public bool isWXBind() => sdk.Withdrawals.IsBound;

    public void wxBind() => sdk.Withdrawals.Bind();

    public void unBindWX() => sdk.Withdrawals.Unbind();

    public bool isUserCenterShowModeSelect() => Ctx.Settings.UserCenterShowModeSelect;

    public bool isUserCenterShowLevel() => Ctx.Settings.UserCenterShowLevel;

    public void getUserLevel() => sdk.Progress.AnswerUserLevel();

    public void reportUserLevel(int level) => sdk.Progress.LevelReported(level);

    /// <summary>
    /// Null from the game becomes empty text, so the presenter receives a real string.
    /// </summary>
    public void setCopy(string? text) => Ctx.Presenter.CopyToClipboard(text ?? "");

    public string getQQNumber() => Ctx.Settings.QQNumber;

    /// <summary>
    /// Shows the customer-service page, which prints the configured number; no other program is
    /// started here.
    /// </summary>
    public void openQQ() => sdk.Pages.Open(SdkPageKind.CustomerService);

    public void openPrivacy() => sdk.Pages.Open(SdkPageKind.Privacy);

    public void openUserService() => sdk.Pages.Open(SdkPageKind.UserAgreement);

    // Red packets
    public int getCombineReward() => sdk.RedPackets.CombineIcons();

    /// <summary>
    /// First step of a red packet: the offer record carries a configId, and the opened, closed and
    /// take calls below pass such an id back to say which packet they mean.
    /// </summary>
    public void getRedPacketRewardConfig(int sourceId) => sdk.RedPackets.RequestOffer(sourceId);

    public void onRedPacketOpen(string? configId) => sdk.RedPackets.Opened(configId);

    public void onRedPacketClosed(string? configId) => sdk.RedPackets.Closed(configId);

    public void getRedPacketReward(string? configId, bool playvideo) => sdk.RedPackets.Take(configId, playvideo);

    public void onCombineRedPacketClose() => sdk.RedPackets.MergeClosed();

    public long getCDRewardCD() => sdk.RedPackets.TimedCooldownSeconds;

    /// <summary>
    /// Not a plain query despite its name: it reports a merge to the progress service and returns
    /// that service's result, so an extra call would report an extra merge.
    /// </summary>
    public int syntheticCheck() => sdk.Progress.OnMerge();

    /// <summary>
    /// A fixed answer; it touches no state and queues nothing.
    /// </summary>
    public bool sendReward() => false;

    // Withdrawal
    public void withdraw(int id) => sdk.Withdrawals.Request(id);

    public void getWithdrawRecord(int maxId) => sdk.Withdrawals.SendRecords(maxId);

    public string getNewWithdrawConfig() => sdk.Withdrawals.ConfigText();

    public bool hasWithdraw() => sdk.Rules.HasWithdraw();

    /// <summary>
    /// Read from the day's counters, unlike hasWithdraw, which asks the withdrawal rules.
    /// </summary>
    public int getWithdrawRemain() => Ctx.Daily.WithdrawsLeft;

    public void openWithdraw() => sdk.Pages.Open(SdkPageKind.Withdraw);

    public string getNoticeList() => sdk.Account.NoticeListText();

    public string getGuideBubblesText() => sdk.Hints.GuideBubbleText();

    // Piggy bank
    public bool isPiggyOpen() => sdk.Piggy.IsOpen;

    public string getPiggyBankConfig() => sdk.Piggy.ConfigText();

    public void smashPiggyBank() => sdk.Piggy.Smash();

    // Score, 2048 cars, lucky draw
    public void onScore(int score) => sdk.Progress.OnScore(score);

    public int getScore() => sdk.Progress.Score;

    /// <summary>
    /// Gives the same value as getScore; the game has two names for it.
    /// </summary>
    public int getRTScore() => sdk.Progress.Score;

    public int getNextDrawScore() => sdk.LuckyDraw.NextDrawScore;

    public void luckDraw() => sdk.LuckyDraw.Draw();

    /// <summary>
    /// The lifetime count from the state; getDaily2048Count gives today's from the daily counters.
    /// </summary>
    public int get2048Count() => Ctx.State.Total2048;

    public int getDaily2048Count() => Ctx.Daily.Made2048;

    public void report2048() => sdk.Progress.Report2048();

    public string getCarList() => Ctx.Settings.CarList;

    public bool hasProp() => Ctx.Settings.HasProp;

    // One-time rewards
    public void getCard2048Reward() => sdk.Rewards.ClaimGildcar();

    public bool hasGetCar2048Reward() => Ctx.State.Car2048RewardTaken;

    public string getNewUserRewardInfo() => sdk.Rewards.NewUserRewardInfoText();

    public void onNewUserRewardStart() => sdk.Rewards.NewUserRewardStarted();

    public void getNewUserReward() => sdk.Rewards.ClaimNewUserReward();

    /// <summary>
    /// Reads the new-user reward flag. The newbie packet has a flag of its own, which isNewRedOpen
    /// checks.
    /// </summary>
    public bool hasGetNewReward() => Ctx.State.NewUserRewardTaken;

    /// <summary>
    /// Both conditions must hold: with the packet switched on but already taken, the answer is
    /// false.
    /// </summary>
    public bool isNewRedOpen() => Ctx.Settings.NewbiePacketOpen && !Ctx.State.NewbiePacketTaken;

    public void getNewReward() => sdk.Rewards.ClaimNewbiePacket();

    // The SDK's own pages and their entry flags
    public bool isBonusShow() => !Ctx.Daily.BonusClaimed;

    /// <summary>
    /// The setting is in fen and goes out as yuan text, formatted as on the daily-bonus page, so
    /// the two show the same figure.
    /// </summary>
    public string getBonusAmount() => Yuan.Format(Ctx.Settings.DailyBonusFen);

    public bool isSignOpen() => Ctx.Settings.SignOpen;

    public void openSignPopup() => sdk.Pages.Open(SdkPageKind.SignIn);

    public bool isLuckPanOpen() => Ctx.Settings.LuckPanOpen;

    public void openLuckPanPopup() => sdk.Pages.Open(SdkPageKind.LuckyWheel);

    public bool isRankingOpen() => Ctx.Settings.RankingOpen;

    public void openRanking() => sdk.Pages.Open(SdkPageKind.Ranking);

    public bool isTaskOpen() => Ctx.Settings.TaskOpen;

    public void openTaskRedPackage() => sdk.Pages.Open(SdkPageKind.TaskRedPackets);

    public void openMallList() => sdk.Pages.Open(SdkPageKind.Mall);
}

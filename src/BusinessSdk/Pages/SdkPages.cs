/*
 * Turns a page kind, or an Android class name from the game, into a page shown by the presenter.
 * Open creates the page, fills it and hands it over; OpenLocal recognises one class name and
 * answers others with a toast. Pages with behaviour get the context and the services they need,
 * while purely informative ones are TextPage objects with fixed lines.
 */
using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.Services;
using Vellmark.Engine.Core;

namespace Vellmark.BusinessSdk.Pages;

/// <summary>Opens the SDK's own pages on the presenter.</summary>
internal sealed class SdkPages(SdkServices sdk)
{
    /// <summary>The class name the game passes to open the daily-bonus page.</summary>
    public const string DailyBonusActivity = "com.kestrom.android.sdk.DailyBonusActivity";

    public void Open(SdkPageKind kind)
    {
        SdkPage page = Create(kind);
        // A new page has no lines or buttons until Refresh runs Build, so this comes first;
        // otherwise the presenter would receive an empty page.
        page.Refresh();
        sdk.Context.Presenter.ShowPage(page);
    }

    /// <summary>A page by its Android class name; an unknown one is told to the player and logged.</summary>
    public void OpenLocal(string? pageName)
    {
        // An exact, case-sensitive match; null does not match and goes on to the warning and the
        // toast.
        if (pageName == DailyBonusActivity)
        {
            Open(SdkPageKind.DailyBonus);
            return;
        }
        Log.Warning("Business SDK has no page {0}", pageName ?? "null");
        sdk.Context.Answers.Enqueue(ActionNames.Toast, AnswerRecords.Toast("页面暂未开放"));
    }

    /// <summary>
    /// Builds a new object per call, so a reopened page starts with an empty notice.
    /// </summary>
    private SdkPage Create(SdkPageKind kind)
    {
        SdkContext ctx = sdk.Context;
        // The last arm serves CustomerService and would also catch a kind added to the enum
        // without an arm of its own.
        return kind switch
        {
            SdkPageKind.Withdraw => new WithdrawPage(ctx, sdk.Withdrawals, sdk.Rules, sdk.Pushes),
            SdkPageKind.TaskRedPackets => new TaskPage(ctx, sdk.Wallet),
            SdkPageKind.SignIn => new SignInPage(ctx, sdk.Wallet),
            SdkPageKind.LuckyWheel => new LuckyWheelPage(ctx, sdk.Wallet),
            SdkPageKind.Ranking => new RankingPage(ctx, sdk.Account.UserName),
            SdkPageKind.DailyBonus => new DailyBonusPage(ctx, sdk.Wallet),
            SdkPageKind.Mall => new TextPage(kind, "商城", ["商城暂未开放，敬请期待。"]),
            SdkPageKind.Privacy => new TextPage(kind, "隐私政策", PrivacyText),
            SdkPageKind.UserAgreement => new TextPage(kind, "用户协议", AgreementText),
            _ => new TextPage(kind, "联系客服", ["官方QQ群：" + ctx.Settings.QQNumber, "工作时间：每天 9:00 - 21:00"]),
        };
    }

    private static readonly string[] PrivacyText =
    [
        "本游戏的桌面版不联网，不收集、不上传任何个人信息。",
        "游戏进度与账户数据只保存在本机的数据文件夹中。",
        "删除该文件夹即可清除全部数据。",
    ];

    private static readonly string[] AgreementText =
    [
        "本桌面版中的现金、红包与提现均为模拟，不涉及真实资金。",
        "请合理安排游戏时间，注意休息。",
    ];
}

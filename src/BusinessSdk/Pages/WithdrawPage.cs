/*
 * Turns the shared SDK state into lines and actions in Build, and answers presses in OnAction,
 * which hands the binding and the requests to the withdrawals service and puts the outcome in
 * Notice. The action ids written by Build are the contract between the two, so prefix and number
 * format must match on both sides.
 */
using System.Globalization;
using Vellmark.BusinessSdk.Services;
using Vellmark.BusinessSdk.Settings;
using Vellmark.BusinessSdk.State;

namespace Vellmark.BusinessSdk.Pages;

/// <summary>The withdraw page: balance, WeChat binding, the amounts on offer and the records.</summary>
internal sealed class WithdrawPage(SdkContext ctx, Withdrawals withdrawals, WithdrawRules rules, Pushes pushes) : SdkPage
{
    public const string BindAction = "bind";
    public const string WithdrawPrefix = "withdraw:";
    private const int RecordsShown = 8;

    public override SdkPageKind Kind => SdkPageKind.Withdraw;

    public override string Title => "提现";

    protected override void Build(List<string> lines, List<SdkPageAction> actions)
    {
        SdkState st = ctx.State;
        lines.Add($"余额：{Yuan.Format(st.CashFen)}元");
        lines.Add(st.WeChatBound ? $"提现到微信：{st.WeChatName}" : "提现到微信：未绑定");
        // Reading ctx.Daily first starts a new day's counters if the date has moved on, so the
        // count belongs to today.
        lines.Add($"今日还可提现{ctx.Daily.WithdrawsLeft}次");
        if (!st.WeChatBound) actions.Add(new SdkPageAction(BindAction, "绑定微信"));
        foreach (WithdrawAmountSetting a in ctx.Settings.WithdrawAmounts)
        {
            string label = Yuan.Format(a.Fen) + "元" + (a.Type == 1 ? " 新人福利" : "") + (a.Times > 0 ? $" 剩余{rules.Residue(a)}次" : "");
            // An amount that is not open stays listed, but its button is disabled.
            actions.Add(new SdkPageAction(WithdrawPrefix + a.Id.ToString(CultureInfo.InvariantCulture), label, rules.IsOpen(a)));
        }
        lines.Add(st.Withdrawals.Count == 0 ? "暂无提现记录" : "提现记录：");
        // Newest first, at most eight: with 10 records the indexes run from 9 down to 2, with 3
        // from 2 down to 0.
        for (int i = st.Withdrawals.Count - 1; i >= 0 && i >= st.Withdrawals.Count - RecordsShown; i--)
        {
            WithdrawalRecord r = st.Withdrawals[i];
            lines.Add($"{r.Date}  {Yuan.Format(r.Fen)}元  {r.Info}  {StatusText(r.Status)}");
        }
    }

    protected override void OnAction(string actionId)
    {
        if (actionId == BindAction)
        {
            withdrawals.Bind();
            Notice = "绑定成功";
            return;
        }
        // An id whose tail is not an integer is ignored and leaves the notice as it was.
        if (actionId.StartsWith(WithdrawPrefix, StringComparison.Ordinal)
            && int.TryParse(actionId.AsSpan(WithdrawPrefix.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
        {
            Notice = withdrawals.Request(id).Msg;
        }
    }

    // The game shows the cash, the red dot and its home screen again once the page is gone.
    protected override void OnClosed()
    {
        pushes.Cash();
        pushes.RedDot(always: true);
        pushes.Home();
    }

    /// <summary>
    /// Any status other than the two named reads as still under review.
    /// </summary>
    private static string StatusText(int status) => status switch
    {
        WithdrawalRecord.Succeeded => "已到账",
        WithdrawalRecord.Failed => "失败",
        _ => "审核中",
    };
}

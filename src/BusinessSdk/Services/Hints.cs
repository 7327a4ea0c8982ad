using System.Globalization;
using System.Text.Json.Nodes;
using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.Settings;

namespace Vellmark.BusinessSdk.Services;

/// <summary>The main screen's hint bubble next to the cash.</summary>
internal sealed class Hints(SdkContext ctx, WithdrawRules rules, Progress progress)
{
    public const int EarnToWithdraw = 1;
    public const int MergesToLevel = 3;

    /// <summary>
    /// {"phase","firstValue","secondValue"}: phase 1 ("earn X more yuan, withdraw Y") while the next amount is
    /// out of reach; otherwise phase 3 ("X more to level Y"), which the game does not show as a bubble.
    /// </summary>
    public string GuideBubbleText()
    {
        WithdrawAmountSetting? target = rules.NextTarget();
        if (target != null && !rules.HasWithdraw())
            return Bubble(EarnToWithdraw, Yuan.Format(target.Fen - ctx.State.CashFen), Yuan.Format(target.Fen));
        int left = progress.MergesForLevel(ctx.State.Level) - ctx.State.LevelMerges;
        return Bubble(MergesToLevel, left.ToString(CultureInfo.InvariantCulture), (ctx.State.Level + 1).ToString(CultureInfo.InvariantCulture));
    }

    private static string Bubble(int phase, string first, string second) =>
        AnswerRecords.Text(new JsonObject { ["phase"] = phase, ["firstValue"] = first, ["secondValue"] = second });
}

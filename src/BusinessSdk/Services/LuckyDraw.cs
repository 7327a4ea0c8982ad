using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.Settings;

namespace Vellmark.BusinessSdk.Services;

/// <summary>The lucky draw: due once the score reaches the next draw score, which moves on after every draw.</summary>
internal sealed class LuckyDraw(SdkContext ctx, Wallet wallet, WithdrawRules rules, Pushes pushes)
{
    public const int Cash = 1;
    public const int WithdrawChance = 3;
    public const int Car2048 = 4;

    public int NextDrawScore => Progress.Clamp(ctx.State.NextDrawScore);

    /// <summary>Answers "lucky_result": a prize when a draw is due, code "1" when the score is short.</summary>
    public void Draw()
    {
        if (ctx.State.Score < ctx.State.NextDrawScore)
        {
            ctx.Answers.Enqueue(ActionNames.LuckyResult, AnswerRecords.LuckyResult("1", "积分不足，继续合成吧", "", "", "", 0, false));
            return;
        }
        ctx.State.Draws++;
        ctx.State.NextDrawScore += ctx.Settings.DrawScoreStep;
        ctx.MarkDirty();
        switch (DrawType())
        {
            case Cash:
                long fen = ctx.Settings.DrawCash.Draw(ctx.Random);
                wallet.Credit(fen, "lucky draw");
                WithdrawAmountSetting? target = rules.NextTarget();
                ctx.Answers.Enqueue(ActionNames.LuckyResult, AnswerRecords.LuckyResult("0", AnswerRecords.Success, Yuan.Format(fen),
                    target == null ? "" : Yuan.Format(target.Fen), target == null ? "" : Yuan.Format(target.Fen - ctx.State.CashFen),
                    Cash, showDiffPop: target != null));
                break;
            case WithdrawChance:
                ctx.Daily.WithdrawsLeft++;
                pushes.RedDot();
                ctx.Answers.Enqueue(ActionNames.LuckyResult, AnswerRecords.LuckyResult("0", AnswerRecords.Success, "1", "", "", WithdrawChance, false));
                break;
            default:
                // The game counts the car itself and its collection reads this count; no "synthetic_count" while the draw is up.
                ctx.State.Total2048++;
                ctx.Daily.Made2048++;
                ctx.Answers.Enqueue(ActionNames.LuckyResult, AnswerRecords.LuckyResult("0", AnswerRecords.Success, "1", "", "", Car2048, false));
                break;
        }
    }

    private int DrawType()
    {
        SdkSettings s = ctx.Settings;
        int roll = ctx.Random.Next(s.DrawCashWeight + s.DrawChanceWeight + s.DrawCarWeight);
        if (roll < s.DrawCashWeight) return Cash;
        return roll < s.DrawCashWeight + s.DrawChanceWeight ? WithdrawChance : Car2048;
    }
}

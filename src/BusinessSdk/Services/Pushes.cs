using Vellmark.BusinessSdk.Answers;

namespace Vellmark.BusinessSdk.Services;

/// <summary>The unasked answers that keep the game's view of the account current.</summary>
internal sealed class Pushes(SdkContext ctx, WithdrawRules rules)
{
    private bool _redDot = rules.HasWithdraw();

    /// <summary>After every change of cash: the new balance, and the red dot when it changed with it.</summary>
    public void Cash()
    {
        ctx.Answers.EnqueueLatest(ActionNames.SyncAmount, AnswerRecords.AccountSync(ctx.State.CashFen));
        RedDot();
    }

    /// <summary>Tells the game to read the red dot again, when it changed or <paramref name="always"/>.</summary>
    public void RedDot(bool always = false)
    {
        bool now = rules.HasWithdraw();
        if (now == _redDot && !always) return;
        _redDot = now;
        ctx.Answers.EnqueueLatest(ActionNames.WithdrawRedDot, AnswerRecords.Empty());
    }

    public void Level(int level, float progress) =>
        ctx.Answers.EnqueueLatest(ActionNames.LevelUpdate, AnswerRecords.UserLevel(level, progress));

    public void Home() => ctx.Answers.EnqueueLatest(ActionNames.RefreshHome, AnswerRecords.Empty());
}

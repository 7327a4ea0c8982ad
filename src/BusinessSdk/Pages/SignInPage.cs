/*
 * Pays a reward that depends on how many days in a row the player has signed in. The streak and
 * the last sign-in day live in the saved state, while the daily SignedIn flag disables the button
 * until the next day. Streaks longer than the reward list start again at its first entry.
 */
using Vellmark.BusinessSdk.Services;
using Vellmark.BusinessSdk.State;

namespace Vellmark.BusinessSdk.Pages;

/// <summary>Daily sign-in: once a day, paying along a streak that restarts after a missed day.</summary>
internal sealed class SignInPage(SdkContext ctx, Wallet wallet) : SdkPage
{
    public const string SignAction = "sign";

    public override SdkPageKind Kind => SdkPageKind.SignIn;

    public override string Title => "每日签到";

    protected override void Build(List<string> lines, List<SdkPageAction> actions)
    {
        int streak = CurrentStreak();
        List<long> rewards = ctx.Settings.SignInFen;
        lines.Add($"已连续签到{streak}天");
        // Counts the ticked rows in the current round: with 7 rewards, a streak of 7 ticks 7 and a
        // streak of 8 ticks 1. Zero is handled apart because with a single reward the formula
        // would give 1.
        int done = streak == 0 ? 0 : (streak - 1) % rewards.Count + 1;
        for (int i = 0; i < rewards.Count; i++) lines.Add($"第{i + 1}天  {Yuan.Format(rewards[i])}元{(i < done ? "  已签到" : "")}");
        actions.Add(new SdkPageAction(SignAction, ctx.Daily.SignedIn ? "今日已签到" : "签到", !ctx.Daily.SignedIn));
    }

    protected override void OnAction(string actionId)
    {
        SdkState st = ctx.State;
        DateOnly today = ctx.Today;
        // Must run before LastSignInDay is overwritten, since it needs the previous day: yesterday
        // extends the streak, anything else restarts it at 1.
        st.SignInStreak = st.LastSignInDay == today.AddDays(-1) ? st.SignInStreak + 1 : 1;
        st.LastSignInDay = today;
        ctx.Daily.SignedIn = true;
        // The streak is at least 1 here, so the index starts at 0; with 7 rewards, day 8 pays
        // entry 0 again.
        long fen = ctx.Settings.SignInFen[(st.SignInStreak - 1) % ctx.Settings.SignInFen.Count];
        ctx.MarkDirty();
        wallet.Credit(fen, "sign-in");
        Notice = $"签到成功，获得{Yuan.Format(fen)}元";
    }

    /// <summary>
    /// A sign-in yesterday still counts, as today's can extend it; an older one shows 0 although
    /// the stored streak stays until the next sign-in.
    /// </summary>
    private int CurrentStreak()
    {
        DateOnly last = ctx.State.LastSignInDay;
        DateOnly today = ctx.Today;
        return last == today || last == today.AddDays(-1) ? ctx.State.SignInStreak : 0;
    }
}

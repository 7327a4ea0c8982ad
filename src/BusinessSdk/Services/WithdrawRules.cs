using Vellmark.BusinessSdk.Settings;

namespace Vellmark.BusinessSdk.Services;

/// <summary>Which withdraw amounts are open to the player right now, read from the state (no side effects).</summary>
internal sealed class WithdrawRules(SdkContext ctx)
{
    public WithdrawAmountSetting? Find(int id) => ctx.Settings.WithdrawAmounts.Find(a => a.Id == id);

    /// <summary>Withdrawals of the amount still possible: what its limit leaves, or today's chances when it has none.</summary>
    public int Residue(WithdrawAmountSetting amount)
    {
        if (amount.Times == 0) return ctx.Daily.WithdrawsLeft;
        ctx.State.WithdrawUsed.TryGetValue(amount.Id, out int used);
        return Math.Max(0, amount.Times - used);
    }

    public bool IsOpen(WithdrawAmountSetting amount) => Residue(amount) > 0 && ctx.Daily.WithdrawsLeft > 0;

    /// <summary>Whether the red dot shows: an open amount the cash covers.</summary>
    public bool HasWithdraw()
    {
        foreach (WithdrawAmountSetting a in ctx.Settings.WithdrawAmounts)
        {
            if (a.Fen <= ctx.State.CashFen && IsOpen(a)) return true;
        }
        return false;
    }

    /// <summary>The smallest open amount the cash does not cover yet, the player's next goal; null when none.</summary>
    public WithdrawAmountSetting? NextTarget()
    {
        WithdrawAmountSetting? best = null;
        foreach (WithdrawAmountSetting a in ctx.Settings.WithdrawAmounts)
        {
            if (a.Fen > ctx.State.CashFen && IsOpen(a) && (best == null || a.Fen < best.Fen)) best = a;
        }
        return best;
    }
}

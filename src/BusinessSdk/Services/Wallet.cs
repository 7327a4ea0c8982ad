using Vellmark.Engine.Core;

namespace Vellmark.BusinessSdk.Services;

/// <summary>The player's cash in fen; every change is pushed to the game.</summary>
internal sealed class Wallet(SdkContext ctx, Pushes pushes)
{
    public void Credit(long fen, string reason)
    {
        if (fen <= 0) return;
        ctx.State.CashFen = checked(ctx.State.CashFen + fen);
        Changed(fen, reason);
    }

    /// <summary>Takes the amount when the cash covers it; false and nothing changed otherwise.</summary>
    public bool TryDebit(long fen, string reason)
    {
        if (fen <= 0 || fen > ctx.State.CashFen) return false;
        ctx.State.CashFen -= fen;
        Changed(-fen, reason);
        return true;
    }

    private void Changed(long delta, string reason)
    {
        ctx.MarkDirty();
        Log.Info("Business SDK cash {0:+0;-0} fen ({1}), now {2} yuan", delta, reason, Yuan.Format(ctx.State.CashFen));
        pushes.Cash();
    }
}

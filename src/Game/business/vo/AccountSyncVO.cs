namespace Vellmark.Game.Business;

/// <summary>The SDK's balances: cash in yuan and yuan-bao.</summary>
public sealed class AccountSyncVO
{
    public float cashAmount;
    public int goldAmount;
}

namespace Vellmark.Game.Business;

/// <summary>The piggy bank's balance and whether it may still be taken today.</summary>
public sealed class PiggyBankConfigVO
{
    public int balance;
    public bool drawStatus;
}

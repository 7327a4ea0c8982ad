namespace Vellmark.Game.Business;

/// <summary>One withdrawal amount: type 1 welfare, 2 withdraw soon.</summary>
public sealed class SingleNewWithdrawConfigVO
{
    public int id;

    /// <summary>Yuan.</summary>
    public float balance;

    /// <summary>Withdrawals of this amount left.</summary>
    public int residue;

    public int type;
    public int daysUp;
}

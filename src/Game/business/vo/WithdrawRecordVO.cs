namespace Vellmark.Game.Business;

/// <summary>The answer with the player's past withdrawals.</summary>
public sealed class WithdrawRecordVO
{
    public int code;
    public string msg = "";
    public List<SingleWithdrawRecordVO> data = [];
}

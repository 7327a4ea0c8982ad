namespace Vellmark.Game.Business;

/// <summary>The answer to a withdrawal request; code 0 is success.</summary>
public sealed class WithdrawVO
{
    public int code;
    public string msg = "";
    public bool refresh;
}

namespace Vellmark.Game.Business;

/// <summary>A yuan-bao gain; <see cref="amount"/> is the balance after it.</summary>
public sealed class YuanBaoGotVO
{
    public int code;
    public string msg = "";
    public int amount;
}

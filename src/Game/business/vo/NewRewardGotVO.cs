namespace Vellmark.Game.Business;

/// <summary>The answer to taking the newbie red packet.</summary>
public sealed class NewRewardGotVO
{
    public int code;
    public string msg = "";
    public int amount;
}

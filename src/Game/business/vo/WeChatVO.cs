namespace Vellmark.Game.Business;

/// <summary>The answer to a WeChat binding; code 0 is success.</summary>
public sealed class WeChatVO
{
    public int code;
    public string msg = "";
}

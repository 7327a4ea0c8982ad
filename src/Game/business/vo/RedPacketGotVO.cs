namespace Vellmark.Game.Business;

/// <summary>The SDK's payment of a red packet (or the failure of an offer): code 0 is success.</summary>
public sealed class RedPacketGotVO : BaseActionCallbackVO
{
    public int code;
    public string configId = "";
    public string msg = "";

    /// <summary>Yuan, as the SDK writes it.</summary>
    public string amount = "";

    public int piggy;
    public int gold;
    public int goldAccount;
    public bool hasExtraRewardv2;
    public int realSource;
}

namespace Vellmark.Game.Business;

/// <summary>The newbie result popup's request: the cash paid.</summary>
public sealed class NewbieRedPacketRewardPopupPanelProxy(string proxyName) : RedPacketPanelProxy<NewbieRedPacketRewardPopupPanelArguments>(proxyName)
{
    public int RedCoinAmount => request?.redCoinAmount ?? 0;
}

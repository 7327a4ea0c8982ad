/*
 * Reads the payment result from the request; when null, the popup shows an empty amount.
 */
namespace Vellmark.Game.Business;

/// <summary>The result popup's request.</summary>
public sealed class RedpacketRewardPopupPanelProxy(string proxyName) : RedPacketPanelProxy<RedpacketRewardPopupPanelArguments>(proxyName)
{
    public RedPacketGotVO? RedPacketGotVO => request?.configVO;
}

namespace Vellmark.Game.Business;

/// <summary>The new-user popup's request: the SDK's offer.</summary>
public sealed class NewPeopleRedPacketPopupPanelProxy(string proxyName) : RedPacketPanelProxy<NewPeopleRedPacketPopupPanelArguments>(proxyName)
{
    public RedPacketConfigVO? RedPacketGotVO => request?.configVO;
}

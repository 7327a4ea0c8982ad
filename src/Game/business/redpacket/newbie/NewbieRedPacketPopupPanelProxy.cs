namespace Vellmark.Game.Business;

/// <summary>The newbie popup's request.</summary>
public sealed class NewbieRedPacketPopupPanelProxy(string proxyName) : RedPacketPanelProxy<NewbieRedPacketPopupPanelArguments>(proxyName);

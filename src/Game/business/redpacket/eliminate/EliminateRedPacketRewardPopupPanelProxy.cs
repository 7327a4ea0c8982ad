namespace Vellmark.Game.Business;

/// <summary>The merge popup's request and its result, when it has one.</summary>
public sealed class EliminateRedPacketRewardPopupPanelProxy(string proxyName)
    : RedPacketPanelProxy<EliminateRedPacketRewardPopupPanelArguments>(proxyName)
{
    private RedPacketGotVO? gotVO;

    public RedPacketGotVO? RedPacketGotVO
    {
        get => gotVO ?? request?.configVO;
        set => gotVO = value;
    }
}

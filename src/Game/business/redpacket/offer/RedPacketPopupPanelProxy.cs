/*
 * Answers the offer popup's questions from its request, with a fallback wherever the request or
 * its offer is missing; only the coin amount is stored here.
 */
namespace Vellmark.Game.Business;

/// <summary>The offer popup's request, and what its buttons send.</summary>
public sealed class RedPacketPopupPanelProxy(string proxyName) : RedPacketPanelProxy<RedPacketPopupPanelArguments>(proxyName)
{
    public const string NO_CONFIG_ID = "-1";

    public int deltaRedPacketCoin;

    public void setAddedRedPacketCoin(int value) => deltaRedPacketCoin = value;

    public int getAddedRedPacketCoin() => deltaRedPacketCoin;

    public int RealSource() => request?.realSource ?? 0;

    /// <summary>The offer's config id; "-1" for a packet without offer.</summary>
    public string getConfigId() => request?.configVO?.configId ?? NO_CONFIG_ID;

    /// <summary>
    /// Without an offer the button is visible; with one, its closeable flag decides.
    /// </summary>
    public bool isBtnCloseVisible() => request?.configVO is not { } offer || offer.closeable;

    /// <summary>
    /// Also true when there is no request at all.
    /// </summary>
    public bool IsDirectOpen() => request?.configVO == null;

    /// <summary>
    /// False without an offer, since null equals no type.
    /// </summary>
    public bool isRedPacketGotType(int type) => request?.configVO?.type == type;

    public RedPacketConfigVO? getRedPacketConfigVO() => request?.configVO;
}

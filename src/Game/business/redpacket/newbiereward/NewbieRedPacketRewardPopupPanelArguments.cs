using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Opens the newbie red-packet result with the cash it paid.</summary>
public sealed class NewbieRedPacketRewardPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "NewbieRedPacketRewardPopupPanel";

    public int redCoinAmount;

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}

using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Opens the merge red-packet popup; it shows its open state while it has no result.</summary>
public sealed class EliminateRedPacketRewardPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "EliminateRedPacketRewardPopupPanel";

    public RedPacketGotVO? configVO;

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}

using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Opens the newbie red-packet popup (only while the newbie module is on).</summary>
public sealed class NewbieRedPacketPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "NewbieRedPacketPopupPanel";

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}

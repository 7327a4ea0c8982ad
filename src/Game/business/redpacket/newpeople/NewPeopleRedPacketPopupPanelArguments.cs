using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Opens the new-user red-packet popup with the SDK's offer.</summary>
public sealed class NewPeopleRedPacketPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "NewPeopleRedPacketPopupPanel";

    public RedPacketConfigVO? configVO;

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}

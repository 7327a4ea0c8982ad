/*
 * Carries the SDK's payment record to the payout popup and names the panel to open and the atlases
 * to load with it.
 */
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Opens GildcarGetMoneyDonePopupPanel.</summary>
public sealed class GildcarGetMoneyDonePopupPanelArguments(RedPacketGotVO vo) : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "GildcarGetMoneyDonePopupPanel";

    /// <summary>The SDK's payment record.</summary>
    public RedPacketGotVO vo { get; } = vo;

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}

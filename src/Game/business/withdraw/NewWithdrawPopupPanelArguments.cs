/*
 * Names the withdraw popup for the panel system and hands over its atlas paths as extra assets.
 */
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Opens NewWithdrawPopupPanel.</summary>
public sealed class NewWithdrawPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "NewWithdrawPopupPanel";

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}

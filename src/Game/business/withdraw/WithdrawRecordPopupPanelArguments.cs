/*
 * Names the record popup for the panel system and hands over its atlas paths as extra assets.
 */
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Opens WithdrawRecordPopupPanel.</summary>
public sealed class WithdrawRecordPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "WithdrawRecordPopupPanel";

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}

/*
 * Names the draw panel to open and hands over its atlas paths as extra assets.
 */
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Opens LuckyDrawPopupPanel.</summary>
public sealed class LuckyDrawPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "LuckyDrawPopupPanel";

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}

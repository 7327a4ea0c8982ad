/*
 * Names the hint panel to open and hands over its atlas paths as extra assets.
 */
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>Opens LuckyDrawHintPopupPanel.</summary>
public sealed class LuckyDrawHintPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "LuckyDrawHintPopupPanel";

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}

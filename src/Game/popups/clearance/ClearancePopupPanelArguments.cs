/*
 * Carries the popup's panel name and lists the assets it needs besides the panel itself: its
 * atlases, the reward marker and three textures.
 */
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The request that opens the clearance popup at the end of a level.</summary>
public sealed class ClearancePopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "ClearancePopupPanel";

    public override List<string> getExtraAssetPaths()
    {
        // The four paths are appended to the list this call returns, so it relies on receiving a
        // list of its own.
        List<string> paths = getPanelAtlasPaths();
        paths.Add(GlobalAssetName.g_UI_ClearancePopupPanel_RewardItem);
        paths.Add(GlobalAssetName.g_UI_ClearancePopupPanel_tex_ad);
        paths.Add(GlobalAssetName.g_UI_ClearancePopupPanel_tex_clearance);
        paths.Add(GlobalAssetName.g_UI_ClearancePopupPanel_tex_ad_black);
        return paths;
    }
}

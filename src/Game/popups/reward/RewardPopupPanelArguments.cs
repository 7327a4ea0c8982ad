using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The request that opens the level-reward popup for one pass reward.</summary>
public sealed class RewardPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "RewardPopupPanel";

    public PassRewardVO? rewardVO;

    public override List<string> getExtraAssetPaths()
    {
        List<string> paths = getPanelAtlasPaths();
        paths.Add(GlobalAssetName.g_UI_RewardPopupPanel_RewardListItem);
        return paths;
    }
}

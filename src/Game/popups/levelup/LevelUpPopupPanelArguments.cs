using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>Opens the level-up popup for the player level the SDK reported.</summary>
public sealed class LevelUpPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "LevelUpPopupPanel";

    public override List<string> getExtraAssetPaths()
    {
        List<string> paths = getPanelAtlasPaths();
        paths.Add(GlobalAssetName.g_UI_LevelUpPopupPanel_UnlockItem);
        return paths;
    }
}

using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>Opens the level-up popup for the player level the SDK reported.</summary>
public sealed class LevelUpPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "LevelUpPopupPanel";

    /// <summary>The marker template, and what the rows of the level show: their small icons and the reveal model's templates.</summary>
    public override List<string> getExtraAssetPaths()
    {
        List<string> paths = getPanelAtlasPaths();
        paths.Add(GlobalAssetName.g_UI_LevelUpPopupPanel_UnlockItem);
        List<UnlockTableVO> rows = GameMetaLoader.Instance.unlockTableConfig?.getCurTotalLevelByPlayerLevel(UserInfo.Instance.PlayerLevel) ?? [];
        foreach (UnlockTableVO row in rows) paths.Add(SkinIcons.smallIcon(row));
        if (rows.Count > 0)
        {
            UnlockTableVO active = rows[0];
            paths.Add(active.isCar() ? GlobalAssetName.g_Common_RotatedMesh_RotateCar : GlobalAssetName.g_Common_RotatedMesh_RotateLevelBuilding);
            paths.Add(active.isCar()
                ? AssetPathManager.Instance.getCarAssetPathByCarId(active.unlock_name)
                : AssetPathManager.Instance.getBuildingPathBySceneId(active.unlock_name));
        }
        return paths;
    }
}

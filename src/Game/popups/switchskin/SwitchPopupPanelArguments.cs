using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>Opens the skin switch popup for car skins or scene skins.</summary>
public sealed class SwitchPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "SwitchPopupPanel";

    /// <summary>True lists the car skins, false the scene skins.</summary>
    public bool isCar;

    /// <summary>The big icon of every row of the kind, which the tiles show.</summary>
    public override List<string> getExtraAssetPaths()
    {
        List<string> paths = getPanelAtlasPaths();
        foreach (UnlockTableVO row in GameMetaLoader.Instance.unlockTableConfig?.getMetaVOList(isCar) ?? []) paths.Add(SkinIcons.bigIcon(row));
        return paths;
    }
}

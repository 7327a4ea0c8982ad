using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>Opens the settings and user centre; the business layer closes it by this name after the replay video.</summary>
public sealed class SettingPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "SettingPopupPanel";

    public override List<string> getExtraAssetPaths()
    {
        List<string> paths = getPanelAtlasPaths();
        paths.Add(GlobalAssetName.g_UI_SettingPopupPanel_SettingSwitchCmp);
        return paths;
    }
}

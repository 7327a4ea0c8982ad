using Vellmark.Game.Core;

namespace Vellmark.Game.UI;

/// <summary>The lock overlay keeps its template's high depths (above every stacked panel) and shows without animation.</summary>
public sealed class LoadingPanelVO : BasePanelVO
{
    public LoadingPanelVO()
        : base(LoadingPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_LoadingPanel_LoadingPanel)
    {
        isDepthCustomized = true;
        isShownInAnim = false;
    }
}

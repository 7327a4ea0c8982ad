using Vellmark.Game.Core;

namespace Vellmark.Game.UI;

/// <summary>The light-tip overlay keeps its template's high depths and shows without animation.</summary>
public sealed class LightTipPanelVO : BasePanelVO
{
    public LightTipPanelVO()
        : base(LightTipPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_LightTipPanel_LightTipPanel)
    {
        isDepthCustomized = true;
        isShownInAnim = false;
    }
}

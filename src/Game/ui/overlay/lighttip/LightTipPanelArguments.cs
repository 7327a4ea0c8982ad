namespace Vellmark.Game.UI;

/// <summary>The request that opens the light-tip overlay (once, at start-up).</summary>
public sealed class LightTipPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "LightTipPanel";

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}

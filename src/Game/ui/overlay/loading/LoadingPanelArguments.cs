namespace Vellmark.Game.UI;

/// <summary>The request that opens the lock and now-loading overlay (once, at start-up).</summary>
public sealed class LoadingPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "LoadingPanel";

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}

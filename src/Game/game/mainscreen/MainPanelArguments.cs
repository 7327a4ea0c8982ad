using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>The request that opens the main screen (once, at start-up); other parts find the open screen by <see cref="PANEL_NAME"/>.</summary>
public sealed class MainPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "MainPanel";

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}

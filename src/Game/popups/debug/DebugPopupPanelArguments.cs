using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>Opens the hidden debug log.</summary>
public sealed class DebugPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "DebugPopupPanel";

    /// <summary>The joined log at the moment of the request; the popup reads the log itself.</summary>
    public string debugInfo = "";

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}

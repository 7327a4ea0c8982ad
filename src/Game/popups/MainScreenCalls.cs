using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>What the game-flow popups ask of the open main screen; without one open, nothing.</summary>
public static class MainScreenCalls
{
    private static MainPanel? mainPanel => PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME) as MainPanel;

    /// <summary>The top bar shows the next target again.</summary>
    public static void refreshNextTarget() => mainPanel?.TopContainer?.RefreshNextTarget();

    /// <summary>The top-left target widget follows the active car skin.</summary>
    public static void refreshTarget() => mainPanel?.TopLeftContainer?.ResreshTarget();
}

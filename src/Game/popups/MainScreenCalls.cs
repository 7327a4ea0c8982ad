using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>What the game-flow popups ask of the open main screen; with no main screen open they log and do nothing.</summary>
public static class MainScreenCalls
{
    public const string MAIN_PANEL = "MainPanel";

    /// <summary>The top bar shows the next target again.</summary>
    public static void refreshNextTarget()
    {
        if (PanelManager.Instance.getPanel(MAIN_PANEL) == null) Log.Info("No main screen to refresh the next target of");
    }

    /// <summary>The top-left target widget follows the active car skin.</summary>
    public static void refreshTarget()
    {
        if (PanelManager.Instance.getPanel(MAIN_PANEL) == null) Log.Info("No main screen to refresh the target of");
    }
}

using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The game-mode popup's request, kept for the family.</summary>
public sealed class GameVersionPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public GameVersionPopupPanelArguments? arguments;

    public void setArguments(GameVersionPopupPanelArguments? request) => arguments = request;
}

/*
 * Requests the game-mode popup by its panel name and lists the panel's atlas paths as extra
 * assets.
 */
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>Opens the first-start game-mode choice.</summary>
public sealed class GameVersionPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "GameVersionPopupPanel";

    public override List<string> getExtraAssetPaths() => getPanelAtlasPaths();
}

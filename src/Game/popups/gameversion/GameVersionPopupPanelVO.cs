using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The game-mode popup: its template, default pop-in and fade.</summary>
public sealed class GameVersionPopupPanelVO() : BasePanelVO(GameVersionPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_GameVersionPopupPanel_GameVersionPopupPanel);

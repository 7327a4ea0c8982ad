using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The level-up popup: its template, default pop-in and fade.</summary>
public sealed class LevelUpPopupPanelVO() : BasePanelVO(LevelUpPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_LevelUpPopupPanel_LevelUpPopupPanel);

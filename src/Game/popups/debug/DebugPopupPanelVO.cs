using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The debug-log popup: its template, default pop-in and fade.</summary>
public sealed class DebugPopupPanelVO() : BasePanelVO(DebugPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_DebugPopupPanel_DebugPopupPanel);

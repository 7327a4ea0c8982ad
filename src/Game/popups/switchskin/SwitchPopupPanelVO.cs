using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The skin switch popup: its template, default pop-in and fade.</summary>
public sealed class SwitchPopupPanelVO() : BasePanelVO(SwitchPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_SwitchPopupPanel_SwitchPopupPanel);

using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The settings popup: its template, default pop-in and fade.</summary>
public sealed class SettingPopupPanelVO() : BasePanelVO(SettingPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_SettingPopupPanel_SettingPopupPanel);

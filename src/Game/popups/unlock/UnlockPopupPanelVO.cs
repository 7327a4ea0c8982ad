using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The unlock-by-video popup: its template, default pop-in and fade.</summary>
public sealed class UnlockPopupPanelVO() : BasePanelVO(UnlockPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_UnlockPopupPanel_UnlockPopupPanel);

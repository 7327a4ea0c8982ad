using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The fail popup: its template, default pop-in and fade.</summary>
public sealed class FailPopupPanelVO() : BasePanelVO(FailPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_FailPopupPanel_FailPopupPanel);

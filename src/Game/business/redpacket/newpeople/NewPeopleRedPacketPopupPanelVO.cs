using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The new-user red-packet popup: its template, default pop-in and fade.</summary>
public sealed class NewPeopleRedPacketPopupPanelVO()
    : BasePanelVO(NewPeopleRedPacketPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_NewPeopleRedPacketPopupPanel_NewPeopleRedPacketPopupPanel);

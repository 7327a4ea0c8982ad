using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The newbie red-packet popup: its template, default pop-in and fade.</summary>
public sealed class NewbieRedPacketPopupPanelVO()
    : BasePanelVO(NewbieRedPacketPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UIRedPacket_NewbieRedPacketPopupPanel_NewbieRedPacketPopupPanel);

using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The newbie result popup: its template, default pop-in and fade.</summary>
public sealed class NewbieRedPacketRewardPopupPanelVO()
    : BasePanelVO(NewbieRedPacketRewardPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UIRedPacket_NewbieRedPacketRewardPopupPanel_NewbieRedPacketRewardPopupPanel);

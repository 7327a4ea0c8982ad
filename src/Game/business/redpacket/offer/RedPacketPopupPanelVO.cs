using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The red-packet offer popup: its template, default pop-in and fade.</summary>
public sealed class RedPacketPopupPanelVO() : BasePanelVO(RedPacketPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UIRedPacket_RedPacketPopupPanel_RedPacketPopupPanel);

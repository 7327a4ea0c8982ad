using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The red-packet result popup: its template, default pop-in and fade.</summary>
public sealed class RedpacketRewardPopupPanelVO() : BasePanelVO(RedpacketRewardPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_RedPacketRewardPopupPanel_RedpacketRewardPopupPanel);

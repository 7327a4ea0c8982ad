using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The merge red-packet popup: its template, default pop-in and fade.</summary>
public sealed class EliminateRedPacketRewardPopupPanelVO()
    : BasePanelVO(EliminateRedPacketRewardPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_EliminateRedPacketRewardPopupPanel_EliminateRedPacketRewardPopupPanel);

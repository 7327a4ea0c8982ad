using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The list of past withdrawals with their states.</summary>
public sealed class WithdrawRecordPopupPanelVO() : BasePanelVO(WithdrawRecordPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UIWithdraw_WithdrawRecordPopupPanel_WithdrawRecordPopupPanel);

using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// The single-page withdraw popup. The asset-name table lists no template for it; it has its own,
/// beside the tabbed withdraw popup's.
/// </summary>
public sealed class WithdrawPopupPanelVO() : BasePanelVO(WithdrawPopupPanelArguments.PANEL_NAME, TEMPLATE_PATH)
{
    public const string TEMPLATE_PATH = "templet/UIWithdraw/WithdrawPopupPanel/WithdrawPopupPanel";

    public const string WITHDRAW_LIST_ITEM_PATH = "templet/UIWithdraw/WithdrawPopupPanel/WithdrawListItem";

    public const string QUICK_WITHDRAW_LIST_ITEM_PATH = "templet/UIWithdraw/WithdrawPopupPanel/QuickWithdrawListItem";
}

/*
 * Gives quick amount rows their own click name over the shared row.
 */
using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

public abstract class BaseQuickWithdrawListItem(GameObject instance)
    : BaseWithdrawAmountItem(instance, WithdrawPopupPanelNotificationEnum.Click_QuickWithdrawListItem_btn_cash);

/*
 * Gives normal amount rows their own click name over the shared row.
 */
using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

public abstract class BaseWithdrawListItem(GameObject instance)
    : BaseWithdrawAmountItem(instance, WithdrawPopupPanelNotificationEnum.Click_WithdrawListItem_btn_cash);

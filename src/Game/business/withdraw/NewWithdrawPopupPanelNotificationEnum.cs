/*
 * Holds the names under which the withdraw popup's clicks are sent and matched. Each value carries
 * the class name as a prefix, so a constant that another popup also has, such as
 * Click_BasePanel_Mask, remains a different string.
 */
namespace Vellmark.Game.Business;

public static class NewWithdrawPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "NewWithdrawPopupPanelNotificationEnum.Click_BasePanel_Mask";

    public const string Click_NewWithdrawPopupPanel_btn_close = "NewWithdrawPopupPanelNotificationEnum.Click_NewWithdrawPopupPanel_btn_close";

    public const string Click_NewWithdrawPopupPanel_btn_shop_mall = "NewWithdrawPopupPanelNotificationEnum.Click_NewWithdrawPopupPanel_btn_shop_mall";

    public const string Click_c2_main_btn_record = "NewWithdrawPopupPanelNotificationEnum.Click_c2_main_btn_record";

    public const string Click_c2_main_btn_bind_wechat = "NewWithdrawPopupPanelNotificationEnum.Click_c2_main_btn_bind_wechat";

    /// <summary>
    /// Needs the tab button's id as an int body, as does Click_c2_main_btn_for_newbie; the mediator
    /// drops it otherwise.
    /// </summary>
    public const string Click_c2_main_btn_withdraw_soon = "NewWithdrawPopupPanelNotificationEnum.Click_c2_main_btn_withdraw_soon";

    public const string Click_c2_main_btn_for_newbie = "NewWithdrawPopupPanelNotificationEnum.Click_c2_main_btn_for_newbie";

    /// <summary>
    /// Needs the row's SingleNewWithdrawConfigVO as body, since the mediator takes the id to select
    /// from it.
    /// </summary>
    public const string Click_NewbieWithdrawListItem_btn_cash = "NewWithdrawPopupPanelNotificationEnum.Click_NewbieWithdrawListItem_btn_cash";

    public const string Click_SoonWithdrawListItem_btn_cash = "NewWithdrawPopupPanelNotificationEnum.Click_SoonWithdrawListItem_btn_cash";

    /// <summary>
    /// The mediator reads no body here: the amount is the welfare selection held in the proxy.
    /// </summary>
    public const string Click_WithdrawContainer_btn_withdraw_fubi = "NewWithdrawPopupPanelNotificationEnum.Click_WithdrawContainer_btn_withdraw_fubi";

    public const string Click_WithdrawContainer_btn_withdraw = "NewWithdrawPopupPanelNotificationEnum.Click_WithdrawContainer_btn_withdraw";
}

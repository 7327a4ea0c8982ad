/*
 * Names the click notifications of the withdraw popup as string constants. Each value is the class
 * name, a dot and the constant's own name, which keeps the values distinct from one another. As
 * constants they are copied into calling assemblies at build time, so a changed value needs those
 * callers rebuilt.
 */
namespace Vellmark.Game.Business;

public static class WithdrawPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "WithdrawPopupPanelNotificationEnum.Click_BasePanel_Mask";
    public const string Click_WithdrawPopupPanel_btn_close = "WithdrawPopupPanelNotificationEnum.Click_WithdrawPopupPanel_btn_close";
    public const string Click_c2_main_btn_record = "WithdrawPopupPanelNotificationEnum.Click_c2_main_btn_record";
    public const string Click_c2_main_btn_bind_wechat = "WithdrawPopupPanelNotificationEnum.Click_c2_main_btn_bind_wechat";
    public const string Click_WithdrawPopupPanel_btn_withdraw = "WithdrawPopupPanelNotificationEnum.Click_WithdrawPopupPanel_btn_withdraw";
    public const string Click_WithdrawListItem_btn_cash = "WithdrawPopupPanelNotificationEnum.Click_WithdrawListItem_btn_cash";
    public const string Click_QuickWithdrawListItem_btn_cash = "WithdrawPopupPanelNotificationEnum.Click_QuickWithdrawListItem_btn_cash";
}

/*
 * Names the record popup's two clicks, prefixed with the class name to keep them apart from other
 * popups' clicks.
 */
namespace Vellmark.Game.Business;

public static class WithdrawRecordPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "WithdrawRecordPopupPanelNotificationEnum.Click_BasePanel_Mask";

    public const string Click_WithdrawRecordPopupPanel_btn_return = "WithdrawRecordPopupPanelNotificationEnum.Click_WithdrawRecordPopupPanel_btn_return";
}

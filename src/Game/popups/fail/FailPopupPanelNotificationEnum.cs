/*
 * Names the fail popup's own notifications; each value is the class name, a dot and the constant's
 * own name.
 */
namespace Vellmark.Game.Popups;

public static class FailPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "FailPopupPanelNotificationEnum.Click_BasePanel_Mask";

    public const string Click_FailPopupPanel_btn_giveup = "FailPopupPanelNotificationEnum.Click_FailPopupPanel_btn_giveup";

    public const string Click_FailPopupPanel_btn_continue = "FailPopupPanelNotificationEnum.Click_FailPopupPanel_btn_continue";
}

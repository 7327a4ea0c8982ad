/*
 * Names the popup's mask and continue clicks; the mediator lists both as interests and matches
 * notifications by these strings.
 */
namespace Vellmark.Game.Popups;

public static class ClearancePopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "ClearancePopupPanelNotificationEnum.Click_BasePanel_Mask";
    public const string Click_ClearancePopupPanel_btn_continue = "ClearancePopupPanelNotificationEnum.Click_ClearancePopupPanel_btn_continue";
}

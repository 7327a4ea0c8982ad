/*
 * Names the notifications DebugPopupPanelMediator listens for; each value is the class name, a dot
 * and the constant's own name.
 */
namespace Vellmark.Game.Popups;

public static class DebugPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "DebugPopupPanelNotificationEnum.Click_BasePanel_Mask";

    public const string Click_DebugPopupPanel_btn_close = "DebugPopupPanelNotificationEnum.Click_DebugPopupPanel_btn_close";

    public const string Click_DebugPopupPanel_btn_scroll = "DebugPopupPanelNotificationEnum.Click_DebugPopupPanel_btn_scroll";
}

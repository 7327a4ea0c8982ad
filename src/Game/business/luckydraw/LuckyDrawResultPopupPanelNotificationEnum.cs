/*
 * Names the result popup's click notifications, which its mediator lists as interests and tells
 * apart by these exact strings.
 */
namespace Vellmark.Game.Business;

public static class LuckyDrawResultPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "LuckyDrawResultPopupPanelNotificationEnum.Click_BasePanel_Mask";

    public const string Click_c2_main_btn_get = "LuckyDrawResultPopupPanelNotificationEnum.Click_c2_main_btn_get";

    public const string Click_c2_main_btn_close = "LuckyDrawResultPopupPanelNotificationEnum.Click_c2_main_btn_close";
}

/*
 * Holds the notification names of the lucky-draw popup; each value starts with the class name, so
 * Click_BasePanel_Mask here differs from the constant of the same name for the result popup.
 */
namespace Vellmark.Game.Business;

public static class LuckyDrawPopupPanelNotificationEnum
{
    /// <summary>The SDK's draw result; body a <see cref="LuckyResultConfigVO"/>.</summary>
    public const string luckDraw = "LuckyDrawPopupPanelNotificationEnum.luckDraw";

    public const string Click_BasePanel_Mask = "LuckyDrawPopupPanelNotificationEnum.Click_BasePanel_Mask";

    public const string Click_c2_get_btn_draw = "LuckyDrawPopupPanelNotificationEnum.Click_c2_get_btn_draw";

    public const string Click_c2_get_btn_close = "LuckyDrawPopupPanelNotificationEnum.Click_c2_get_btn_close";
}

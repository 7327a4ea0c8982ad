/*
 * Names the hint's click notifications. Each value is the class name, a dot and the constant's
 * name; bindView passes that class name as text, so rename both together.
 */
namespace Vellmark.Game.Business;

public static class LuckyDrawHintPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "LuckyDrawHintPopupPanelNotificationEnum.Click_BasePanel_Mask";

    public const string Click_LuckyDrawHintPopupPanel_btn_know = "LuckyDrawHintPopupPanelNotificationEnum.Click_LuckyDrawHintPopupPanel_btn_know";

    public const string Click_LuckyDrawHintPopupPanel_btn_close = "LuckyDrawHintPopupPanelNotificationEnum.Click_LuckyDrawHintPopupPanel_btn_close";
}

/*
 * Names the taps that the merge popup sends and its mediator handles. The strings repeat the class
 * name that bindView passes through nameof, so a rename must change both.
 */
namespace Vellmark.Game.Business;

public static class EliminateRedPacketRewardPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "EliminateRedPacketRewardPopupPanelNotificationEnum.Click_BasePanel_Mask";
    public const string Click_c2_main_btn_open = "EliminateRedPacketRewardPopupPanelNotificationEnum.Click_c2_main_btn_open";
    public const string Click_c2_main_btn_close = "EliminateRedPacketRewardPopupPanelNotificationEnum.Click_c2_main_btn_close";
    public const string Click_c2_main_btn_get = "EliminateRedPacketRewardPopupPanelNotificationEnum.Click_c2_main_btn_get";
}

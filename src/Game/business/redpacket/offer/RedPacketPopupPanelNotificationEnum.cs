/*
 * Names the offer popup's clicks, which RedPacketPopupPanelMediator subscribes to and switches on.
 * The class name in each value keeps it distinct from other panels' clicks, such as the result
 * popup's own Click_BasePanel_Mask.
 */
namespace Vellmark.Game.Business;

public static class RedPacketPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "RedPacketPopupPanelNotificationEnum.Click_BasePanel_Mask";
    public const string Click_RedPacketPopupPanel_btn_close = "RedPacketPopupPanelNotificationEnum.Click_RedPacketPopupPanel_btn_close";
    public const string Click_c2_main_btn_receive_by_watching = "RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_receive_by_watching";
    public const string Click_c2_main_btn_both_receive_directly = "RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_both_receive_directly";
    public const string Click_c2_main_btn_both_receive = "RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_both_receive";
}

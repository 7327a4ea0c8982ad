/*
 * Names the newbie result popup's taps. The two button names stay separate although the mediator
 * handles them alike, and each string starts with the class name used in bindView.
 */
namespace Vellmark.Game.Business;

public static class NewbieRedPacketRewardPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "NewbieRedPacketRewardPopupPanelNotificationEnum.Click_BasePanel_Mask";
    public const string Click_NewbieRedPacketRewardPopupPanel_btn_close = "NewbieRedPacketRewardPopupPanelNotificationEnum.Click_NewbieRedPacketRewardPopupPanel_btn_close";
    public const string Click_NewbieRedPacketRewardPopupPanel_btn_get = "NewbieRedPacketRewardPopupPanelNotificationEnum.Click_NewbieRedPacketRewardPopupPanel_btn_get";
}

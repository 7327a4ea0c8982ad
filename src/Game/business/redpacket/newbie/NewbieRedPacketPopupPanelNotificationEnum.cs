/*
 * Names the newbie popup's taps for its mediator; each string is the class name, a dot and the
 * constant's name.
 */
namespace Vellmark.Game.Business;

public static class NewbieRedPacketPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "NewbieRedPacketPopupPanelNotificationEnum.Click_BasePanel_Mask";
    public const string Click_NewbieRedPacketPopupPanel_btn_open = "NewbieRedPacketPopupPanelNotificationEnum.Click_NewbieRedPacketPopupPanel_btn_open";
}

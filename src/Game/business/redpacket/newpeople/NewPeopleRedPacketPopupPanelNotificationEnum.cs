/*
 * Names the new-user popup's taps, shared by the mediator's interest list and its switch; each
 * string starts with the class name.
 */
namespace Vellmark.Game.Business;

public static class NewPeopleRedPacketPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "NewPeopleRedPacketPopupPanelNotificationEnum.Click_BasePanel_Mask";
    public const string Click_c2_main_btn_open = "NewPeopleRedPacketPopupPanelNotificationEnum.Click_c2_main_btn_open";
    public const string Click_c2_main_btn_receive = "NewPeopleRedPacketPopupPanelNotificationEnum.Click_c2_main_btn_receive";
}

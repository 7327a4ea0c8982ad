/*
 * Names the notifications for taps on the new-user reward popup and its day-task items. Values
 * carry the class name as prefix, so Click_BasePanel_Mask here differs from the piggy bank's
 * constant of the same name.
 */
namespace Vellmark.Game.Business;

public static class NewPeopleRewardPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "NewPeopleRewardPopupPanelNotificationEnum.Click_BasePanel_Mask";

    public const string Click_NewPeopleRewardPopupPanel_btn_putong = "NewPeopleRewardPopupPanelNotificationEnum.Click_NewPeopleRewardPopupPanel_btn_putong";

    public const string Click_NewPeopleRewardPopupPanel_btn_back = "NewPeopleRewardPopupPanelNotificationEnum.Click_NewPeopleRewardPopupPanel_btn_back";

    public const string Click_DayTaskListItem_btn_item = "NewPeopleRewardPopupPanelNotificationEnum.Click_DayTaskListItem_btn_item";
}

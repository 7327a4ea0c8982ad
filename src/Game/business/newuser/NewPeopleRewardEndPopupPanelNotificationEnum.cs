/*
 * Names the end popup's click notifications, which its mediator lists as interests and matches by
 * string.
 */
namespace Vellmark.Game.Business;

public static class NewPeopleRewardEndPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "NewPeopleRewardEndPopupPanelNotificationEnum.Click_BasePanel_Mask";

    public const string Click_NewPeopleRewardEndPopupPanel_btn_know = "NewPeopleRewardEndPopupPanelNotificationEnum.Click_NewPeopleRewardEndPopupPanel_btn_know";
}

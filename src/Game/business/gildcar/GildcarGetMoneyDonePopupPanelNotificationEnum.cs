/*
 * Names the payout popup's two click notifications; the class name inside each value keeps its
 * mask click distinct from other panels' mask clicks.
 */
namespace Vellmark.Game.Business;

public static class GildcarGetMoneyDonePopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "GildcarGetMoneyDonePopupPanelNotificationEnum.Click_BasePanel_Mask";

    public const string Click_GildcarGetMoneyDonePopupPanel_btn_know = "GildcarGetMoneyDonePopupPanelNotificationEnum.Click_GildcarGetMoneyDonePopupPanel_btn_know";
}

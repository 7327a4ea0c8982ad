/*
 * Names the collection screen's clicks. The panel's mediator subscribes to all four and switches
 * on them, and GildcarListItem raises the row click with itself as the body.
 */
namespace Vellmark.Game.Business;

public static class GildcarGetMoneyPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "GildcarGetMoneyPanelNotificationEnum.Click_BasePanel_Mask";

    public const string Click_GildcarGetMoneyPanel_btn_putong = "GildcarGetMoneyPanelNotificationEnum.Click_GildcarGetMoneyPanel_btn_putong";

    public const string Click_GildcarGetMoneyPanel_btn_back = "GildcarGetMoneyPanelNotificationEnum.Click_GildcarGetMoneyPanel_btn_back";

    public const string Click_GildcarListItem_btn_item = "GildcarGetMoneyPanelNotificationEnum.Click_GildcarListItem_btn_item";
}

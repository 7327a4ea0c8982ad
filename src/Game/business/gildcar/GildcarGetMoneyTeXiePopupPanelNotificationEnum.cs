/*
 * Names the close-up's two clicks; its mediator treats both alike, closing the panel and sending
 * the picture flying.
 */
namespace Vellmark.Game.Business;

public static class GildcarGetMoneyTeXiePopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "GildcarGetMoneyTeXiePopupPanelNotificationEnum.Click_BasePanel_Mask";

    public const string Click_GildcarGetMoneyTeXiePopupPanel_btn_close = "GildcarGetMoneyTeXiePopupPanelNotificationEnum.Click_GildcarGetMoneyTeXiePopupPanel_btn_close";
}

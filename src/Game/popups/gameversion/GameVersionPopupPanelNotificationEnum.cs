/*
 * Names the notifications GameVersionPopupPanelMediator listens for; the btn_putong click stores
 * normal mode as true, the btn_cangwan click as false.
 */
namespace Vellmark.Game.Popups;

public static class GameVersionPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "GameVersionPopupPanelNotificationEnum.Click_BasePanel_Mask";

    public const string Click_GameVersionPopupPanel_btn_putong = "GameVersionPopupPanelNotificationEnum.Click_GameVersionPopupPanel_btn_putong";

    public const string Click_GameVersionPopupPanel_btn_cangwan = "GameVersionPopupPanelNotificationEnum.Click_GameVersionPopupPanel_btn_cangwan";
}

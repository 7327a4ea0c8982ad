/*
 * Names the piggy-bank popup's tap notifications, which its mediator lists and switches on; as
 * constants they can serve as case labels, so values must stay distinct.
 */
namespace Vellmark.Game.Business;

public static class PiggyBankPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "PiggyBankPopupPanelNotificationEnum.Click_BasePanel_Mask";

    public const string Click_PiggyBankPopupPanel_btn_close = "PiggyBankPopupPanelNotificationEnum.Click_PiggyBankPopupPanel_btn_close";

    public const string Click_PiggyBankPopupPanel_btn_tomorrow_available = "PiggyBankPopupPanelNotificationEnum.Click_PiggyBankPopupPanel_btn_tomorrow_available";
}

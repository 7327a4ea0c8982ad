namespace Vellmark.Game.Popups;

public static class SwitchPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "SwitchPopupPanelNotificationEnum.Click_BasePanel_Mask";

    public const string Click_SwitchPopupPanel_btn_close = "SwitchPopupPanelNotificationEnum.Click_SwitchPopupPanel_btn_close";

    /// <summary>A tile was tapped; body the tile.</summary>
    public const string Click_CarListItem_btn_item = "SwitchPopupPanelNotificationEnum.Click_CarListItem_btn_item";

    /// <summary>Grants the skin of the last tapped tile; nothing sends it.</summary>
    public const string unlockCarOrScene = "SwitchPopupPanelNotificationEnum.unlockCarOrScene";
}

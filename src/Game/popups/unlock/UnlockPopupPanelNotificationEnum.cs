namespace Vellmark.Game.Popups;

public static class UnlockPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "UnlockPopupPanelNotificationEnum.Click_BasePanel_Mask";

    public const string Click_UnlockPopupPanel_btn_unlock = "UnlockPopupPanelNotificationEnum.Click_UnlockPopupPanel_btn_unlock";

    public const string Click_UnlockPopupPanel_btn_close = "UnlockPopupPanelNotificationEnum.Click_UnlockPopupPanel_btn_close";

    /// <summary>The video for a skin was watched; body the UnlockPopupPanelArguments it was asked for.</summary>
    public const string unlockCarOrScene = "UnlockPopupPanelNotificationEnum.unlockCarOrScene";
}

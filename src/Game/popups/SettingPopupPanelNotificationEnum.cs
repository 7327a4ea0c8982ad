namespace Vellmark.Game.Popups;

public static class SettingPopupPanelNotificationEnum
{
    /// <summary>The SDK's answer to the user-level request; body a UserLevelConfigVO.</summary>
    public const string UserLevel = "SettingPopupPanelNotificationEnum.UserLevel";
}

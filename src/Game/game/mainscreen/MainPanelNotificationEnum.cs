namespace Vellmark.Game.Play;

public static class MainPanelNotificationEnum
{
    /// <summary>The whole main screen refreshes.</summary>
    public const string UPDATE_MAIN_PANEL = "MainPanelNotificationEnum.UPDATE_MAIN_PANEL";

    /// <summary>The SDK's daily information text.</summary>
    public const string DailyUpdateVO = "MainPanelNotificationEnum.dailyUpdateVO";

    /// <summary>The SDK reported the player level; body true when it is a level-up.</summary>
    public const string PlayerLevelUpdate = "MainPanelNotificationEnum.PlayerLevelUpdate";
}

namespace Vellmark.Game.Play;

public static class MainPanelNotificationEnum
{
    /// <summary>The whole main screen refreshes.</summary>
    public const string UPDATE_MAIN_PANEL = "MainPanelNotificationEnum.UPDATE_MAIN_PANEL";

    /// <summary>The SDK's daily information text.</summary>
    public const string DailyUpdateVO = "MainPanelNotificationEnum.dailyUpdateVO";

    /// <summary>The SDK reported the player level; body true when it is a level-up.</summary>
    public const string PlayerLevelUpdate = "MainPanelNotificationEnum.PlayerLevelUpdate";

    /// <summary>Closes the fail popup; nothing sends it.</summary>
    public const string CLOSE_FAIL_POPUP = "MainPanelNotificationEnum.CLOSE_FAIL_POPUP";

    /// <summary>Closes the settings popup; nothing sends it.</summary>
    public const string CLOSE_SETTING_POPUP = "MainPanelNotificationEnum.CLOSE_SETTING_POPUP";

    /// <summary>The start tutorial is over: the main screen shows its hand pointer.</summary>
    public const string SHOW_HAND_POINTER = "MainPanelNotificationEnum.SHOW_HAND_POINTER";

    /// <summary>Opens the SDK's withdraw page.</summary>
    public const string SHOW_WITHDRAW_PANEL = "MainPanelNotificationEnum.SHOW_WITHDRAW_PANEL";
}

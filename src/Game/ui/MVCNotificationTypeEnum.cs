namespace Vellmark.Game.UI;

/// <summary>The notification type meant for panel mediators too (without a type only the app-wide receivers react).</summary>
public static class MVCNotificationTypeEnum
{
    public const string global = "MVCNotificationTypeEnum.global";
}

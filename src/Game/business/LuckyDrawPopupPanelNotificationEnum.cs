namespace Vellmark.Game.Business;

public static class LuckyDrawPopupPanelNotificationEnum
{
    /// <summary>The SDK's draw result; body a <see cref="LuckyResultConfigVO"/>.</summary>
    public const string luckDraw = "LuckyDrawPopupPanelNotificationEnum.luckDraw";
}

namespace Vellmark.Game.UI;

public static class LightTipPanelNotificationEnum
{
    /// <summary>Shows the body text as a light tip.</summary>
    public const string Show_Light_Tip = "LightTipPartNotificationEnum.Show_Light_Tip";
}

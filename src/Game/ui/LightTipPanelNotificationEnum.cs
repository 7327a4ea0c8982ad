namespace Vellmark.Game.UI;

/// <summary>The light-tip overlay's notifications; the tip names' values begin with "LightTipPartNotificationEnum.".</summary>
public static class LightTipPanelNotificationEnum
{
    /// <summary>Shows the body text as a light tip.</summary>
    public const string Show_Light_Tip = "LightTipPartNotificationEnum.Show_Light_Tip";

    public const string Close_All_Light_Tips = "LightTipPartNotificationEnum.Close_All_Light_Tips";

    public const string Click_BasePanel_Mask = "LightTipPanelNotificationEnum.Click_BasePanel_Mask";
}

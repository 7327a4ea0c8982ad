namespace Vellmark.Game.Business;

public static class RedpacketRewardPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "RedpacketRewardPopupPanelNotificationEnum.Click_BasePanel_Mask";

    /// <summary>The result has been shown long enough; typed with the popup's mediator id.</summary>
    public const string CloseUI = "RedpacketRewardPopupPanelNotificationEnum.CloseUI";
}

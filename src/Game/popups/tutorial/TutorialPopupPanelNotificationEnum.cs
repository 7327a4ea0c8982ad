namespace Vellmark.Game.Popups;

public static class TutorialPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "TutorialPopupPanelNotificationEnum.Click_BasePanel_Mask";

    /// <summary>The swipe guide ends (a click or a drag start on its button).</summary>
    public const string Click_c2_main_btn_close_guide = "TutorialPopupPanelNotificationEnum.Click_c2_main_btn_close_guide";
}

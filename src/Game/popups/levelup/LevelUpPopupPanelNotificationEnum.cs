namespace Vellmark.Game.Popups;

public static class LevelUpPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "LevelUpPopupPanelNotificationEnum.Click_BasePanel_Mask";

    /// <summary>The new-item button, or the tutorial's copy of it (typed with this popup's mediator id).</summary>
    public const string Click_LevelUpPopupPanel_btn_new_car = "LevelUpPopupPanelNotificationEnum.Click_LevelUpPopupPanel_btn_new_car";

    public const string Click_LevelUpPopupPanel_btn_next = "LevelUpPopupPanelNotificationEnum.Click_LevelUpPopupPanel_btn_next";

    /// <summary>The bar has filled; typed with the popup's mediator id.</summary>
    public const string PROGRESS_ANIM_FINISHED = "LevelUpPopupPanelNotificationEnum.PROGRESS_ANIM_FINISHED";
}

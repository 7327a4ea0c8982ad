/*
 * Names the messages that carry the settings popup's clicks and the SDK's level answer to its
 * mediator. Each value is the class name, a dot and the constant's own name, and a click name
 * holds the owner and then the widget. The base classes hand the class and owner names to
 * bindWidgets as plain strings, so a rename here has to be matched there by hand.
 */
namespace Vellmark.Game.Popups;

public static class SettingPopupPanelNotificationEnum
{
    /// <summary>
    /// The mediator lists this name but has no case for it, so its base class handles the mask
    /// click.
    /// </summary>
    public const string Click_BasePanel_Mask = "SettingPopupPanelNotificationEnum.Click_BasePanel_Mask";
    public const string Click_SettingPopupPanel_btn_close = "SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_close";
    /// <summary>
    /// Flips IsSoundEnabled; the music flag belongs to btn_music_switch.
    /// </summary>
    public const string Click_SettingContainer_btn_music_effect_switch = "SettingPopupPanelNotificationEnum.Click_SettingContainer_btn_music_effect_switch";
    public const string Click_SettingContainer_btn_music_switch = "SettingPopupPanelNotificationEnum.Click_SettingContainer_btn_music_switch";
    public const string Click_SettingContainer_btn_vibrate_switch = "SettingPopupPanelNotificationEnum.Click_SettingContainer_btn_vibrate_switch";
    public const string Click_SettingContainer_btn_danmu_switch = "SettingPopupPanelNotificationEnum.Click_SettingContainer_btn_danmu_switch";
    /// <summary>
    /// The c2_main names are given to bindButton as constants, so the compiler catches a rename
    /// that misses one.
    /// </summary>
    public const string Click_c2_main_btn_putong = "SettingPopupPanelNotificationEnum.Click_c2_main_btn_putong";
    public const string Click_c2_main_btn_cangwan = "SettingPopupPanelNotificationEnum.Click_c2_main_btn_cangwan";
    public const string Click_c2_main_btn_copy = "SettingPopupPanelNotificationEnum.Click_c2_main_btn_copy";
    public const string Click_c2_main_btn_kefu = "SettingPopupPanelNotificationEnum.Click_c2_main_btn_kefu";
    public const string Click_c2_main_btn_guanyu = "SettingPopupPanelNotificationEnum.Click_c2_main_btn_guanyu";
    public const string Click_c2_main_btn_UserService = "SettingPopupPanelNotificationEnum.Click_c2_main_btn_UserService";
    public const string Click_c2_main_btn_openPrivacy = "SettingPopupPanelNotificationEnum.Click_c2_main_btn_openPrivacy";
    public const string Click_SettingPopupPanel_btn_replay = "SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_replay";
    public const string Click_SettingPopupPanel_btn_withdraw = "SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_withdraw";
    public const string Click_SettingPopupPanel_btn_yb_withdraw = "SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_yb_withdraw";
    /// <summary>
    /// Handled exactly like btn_unBindWX: both start the account-deletion request.
    /// </summary>
    public const string Click_SettingPopupPanel_btn_bind_wechat = "SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_bind_wechat";
    public const string Click_SettingPopupPanel_btn_unBindWX = "SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_unBindWX";

    /// <summary>The SDK's answer to the user-level request; body a UserLevelConfigVO.</summary>
    public const string UserLevel = "SettingPopupPanelNotificationEnum.UserLevel";
}

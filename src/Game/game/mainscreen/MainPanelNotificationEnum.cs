/*
 * Plain string constants used as notification names, with no logic or state. A sender and a
 * receiver meet through the text, which starts with the class name so that a short name such as
 * WithdrawInfo stays distinct from another holder's. The text is not always the member's name:
 * DailyUpdateVO holds a small "d", so rebuilding it with nameof would not match. Being const, a
 * value is copied into code at compile time, so another assembly sees a changed one only once it
 * is rebuilt.
 */
namespace Vellmark.Game.Play;

/// <summary>The main screen's notifications: its own refreshes, the SDK answers it shows and its buttons' clicks.</summary>
public static class MainPanelNotificationEnum
{
    /// <summary>Named for the settings popup's close; nothing sends it.</summary>
    public const string CLOSE_SETTING_POPUP = "MainPanelNotificationEnum.CLOSE_SETTING_POPUP";

    /// <summary>Named for the fail popup's close; nothing sends it.</summary>
    public const string CLOSE_FAIL_POPUP = "MainPanelNotificationEnum.CLOSE_FAIL_POPUP";

    /// <summary>The whole main screen refreshes.</summary>
    public const string UPDATE_MAIN_PANEL = "MainPanelNotificationEnum.UPDATE_MAIN_PANEL";

    public const string SHOW_HAND_POINTER = "MainPanelNotificationEnum.SHOW_HAND_POINTER";

    /// <summary>
    /// PiggyBankContainer.showDeltaRp draws such a gain: 50 reads "+50" for 4 s, and a later gain
    /// restarts the 4 s.
    /// </summary>
    public const string SHOW_PIGGY_BANK_DELTA_VALUE = "MainPanelNotificationEnum.SHOW_PIGGY_BANK_DELTA_VALUE";

    public const string REFRESH_PIGGY_BANK_RED_COIN = "MainPanelNotificationEnum.REFRESH_PIGGY_BANK_RED_COIN";

    /// <summary>
    /// TopContainer.update_label_yuanbao redraws the amount; there −1 stands for the player's own
    /// YuanBao, so −1 itself cannot be displayed.
    /// </summary>
    public const string REFRESH_YUAN_BAO = "MainPanelNotificationEnum.REFRESH_YUAN_BAO";

    public const string SHOW_WITHDRAW_PANEL = "MainPanelNotificationEnum.SHOW_WITHDRAW_PANEL";

    /// <summary>The SDK's daily information text.</summary>
    public const string DailyUpdateVO = "MainPanelNotificationEnum.dailyUpdateVO";

    /// <summary>
    /// Shares its name with the WithdrawInfo record that TopContainer.Refreshc2_withdraw_hint
    /// takes; inside this class the bare name means this string.
    /// </summary>
    public const string WithdrawInfo = "MainPanelNotificationEnum.WithdrawInfo";

    /// <summary>The SDK reported the player level; body true when it is a level-up.</summary>
    public const string PlayerLevelUpdate = "MainPanelNotificationEnum.PlayerLevelUpdate";

    public const string Click_BasePanel_Mask = "MainPanelNotificationEnum.Click_BasePanel_Mask";

    /// <summary>
    /// Click names join the container and the button. The container part is needed here, because
    /// the bottom bar has a btn_withdraw too.
    /// </summary>
    public const string Click_TopContainer_btn_withdraw = "MainPanelNotificationEnum.Click_TopContainer_btn_withdraw";

    /// <summary>
    /// TopContainer.onAfterBindView shows this button only when the SDK reports business mode.
    /// </summary>
    public const string Click_TopContainer_btn_duihuan = "MainPanelNotificationEnum.Click_TopContainer_btn_duihuan";

    public const string Click_TopContainer_btn_yuanbao_withdraw = "MainPanelNotificationEnum.Click_TopContainer_btn_yuanbao_withdraw";

    public const string Click_TopLeftContainer_btn_user_info = "MainPanelNotificationEnum.Click_TopLeftContainer_btn_user_info";

    public const string Click_TopLeftContainer_btn_setting = "MainPanelNotificationEnum.Click_TopLeftContainer_btn_setting";

    public const string Click_TopLeftContainer_btn_task_profit = "MainPanelNotificationEnum.Click_TopLeftContainer_btn_task_profit";

    public const string Click_TopLeftContainer_btn_shop_mall = "MainPanelNotificationEnum.Click_TopLeftContainer_btn_shop_mall";

    public const string Click_TopLeftContainer_btn_gildcar = "MainPanelNotificationEnum.Click_TopLeftContainer_btn_gildcar";

    public const string Click_TopLeftContainer_btn_debug = "MainPanelNotificationEnum.Click_TopLeftContainer_btn_debug";

    public const string Click_DailyBonusContainer_btn_daily_bonus = "MainPanelNotificationEnum.Click_DailyBonusContainer_btn_daily_bonus";

    public const string Click_PiggyBankContainer_btn_piggy_bank = "MainPanelNotificationEnum.Click_PiggyBankContainer_btn_piggy_bank";

    public const string Click_TopRightContainer_btn_ranking = "MainPanelNotificationEnum.Click_TopRightContainer_btn_ranking";

    /// <summary>
    /// The container part is the group c2_business_btns, not a class-style name like
    /// TopRightContainer.
    /// </summary>
    public const string Click_c2_business_btns_btn_sign_reward = "MainPanelNotificationEnum.Click_c2_business_btns_btn_sign_reward";

    public const string Click_c2_business_btns_btn_lottery_spinning = "MainPanelNotificationEnum.Click_c2_business_btns_btn_lottery_spinning";

    public const string Click_TopRightContainer_btn_daily_withdraw = "MainPanelNotificationEnum.Click_TopRightContainer_btn_daily_withdraw";

    /// <summary>
    /// Scene and car switching have separate click names, while MainPanelPopups.openSwitch serves
    /// its two uses with one flag.
    /// </summary>
    public const string Click_TopRightContainer_btn_switch_scene = "MainPanelNotificationEnum.Click_TopRightContainer_btn_switch_scene";

    public const string Click_TopRightContainer_btn_switch_car = "MainPanelNotificationEnum.Click_TopRightContainer_btn_switch_car";

    /// <summary>
    /// A click can arrive with no bombs left: at a count of 0 PropButton.show swaps the count badge
    /// for the video badge and does not hide the button for it.
    /// </summary>
    public const string Click_BottomLeftContainer_btn_bomb_car = "MainPanelNotificationEnum.Click_BottomLeftContainer_btn_bomb_car";

    public const string Click_BottomRightContainer_btn_double_car = "MainPanelNotificationEnum.Click_BottomRightContainer_btn_double_car";

    public const string Click_BottomContainer_btn_withdraw = "MainPanelNotificationEnum.Click_BottomContainer_btn_withdraw";
}

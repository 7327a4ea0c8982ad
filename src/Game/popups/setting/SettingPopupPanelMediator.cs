/*
 * Turns the settings popup's clicks and the business layer's notifications into changed settings,
 * SDK calls and redraws. ListNotificationInterests names what should arrive, and
 * handlePanelNotification picks the action by name, passing names without a case to the base
 * class. The state lives in the UserSetting and UserInfo singletons, so a handler changes it there
 * first and then has the panel redraw from it. Both withdraw buttons go through one helper that
 * clears the red dots, and both account buttons through one deletion request.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>
/// The settings popup's switches (in memory at once, saved with the player's state), the game mode, the
/// SDK's account and page calls, the replay video, the withdraw buttons and the account-deletion
/// request of both account buttons.
/// </summary>
public sealed class SettingPopupPanelMediator(string mediatorName, BasePanel view) : BasePanelMediator<SettingPopupPanel, SettingPopupPanelProxy>(mediatorName, view)
{
    /// <summary>
    /// Goes out with SHOW_REWARD_VIDEO when the replay button is clicked.
    /// </summary>
    public const int REPLAY_VIDEO = 100011;
    public const string DELETION_SENT = "账号注销已提交，请耐心等待";
    public const string NOT_SIGNED_IN = "你当前未进行登录，无法注销";

    /// <summary>
    /// A new case in the switch below needs its name here too. Click_BasePanel_Mask is listed
    /// without a case, so the base handler gets it.
    /// </summary>
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        SettingPopupPanelNotificationEnum.Click_BasePanel_Mask,
        SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_close,
        SettingPopupPanelNotificationEnum.Click_SettingContainer_btn_music_effect_switch,
        SettingPopupPanelNotificationEnum.Click_SettingContainer_btn_music_switch,
        SettingPopupPanelNotificationEnum.Click_SettingContainer_btn_vibrate_switch,
        SettingPopupPanelNotificationEnum.Click_SettingContainer_btn_danmu_switch,
        SettingPopupPanelNotificationEnum.Click_c2_main_btn_putong,
        SettingPopupPanelNotificationEnum.Click_c2_main_btn_cangwan,
        SettingPopupPanelNotificationEnum.Click_c2_main_btn_copy,
        SettingPopupPanelNotificationEnum.Click_c2_main_btn_kefu,
        SettingPopupPanelNotificationEnum.Click_c2_main_btn_guanyu,
        SettingPopupPanelNotificationEnum.Click_c2_main_btn_UserService,
        SettingPopupPanelNotificationEnum.Click_c2_main_btn_openPrivacy,
        SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_replay,
        SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_withdraw,
        SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_yb_withdraw,
        SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_bind_wechat,
        SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_unBindWX,
        SettingPopupPanelNotificationEnum.UserLevel,
        CVBusinessNotificationEnum.BIND_WECHAT_SUCCESS,
        CVBusinessNotificationEnum.WITHDRAW_REDOT_CALLBACK,
        GameAppNotificationEnum.MAKE_WITHDRAW_REDOT_INVISIBLE,
        CVBusinessNotificationEnum.YUAN_BAO_WITHDRAW_REDOT_CALLBACK,
        GameAppNotificationEnum.MAKE_WITHDRAW_YB_REDOT_INVISIBLE,
        CVBusinessNotificationEnum.REFRESH_RED_COIN_UI,
        MainPanelNotificationEnum.CLOSE_SETTING_POPUP,
    ];

    /// <summary>
    /// The panel is reached through null checks, so a switch click that finds no panel still
    /// changes the setting and only the redraw is skipped.
    /// </summary>
    protected override void handlePanelNotification(INotification notification)
    {
        UserSetting setting = UserSetting.Instance;
        CVBusiSdk sdk = CVBusiSdk.Instance;
        switch (notification.Name)
        {
            case SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_close:
            // Other code can send this name to close the popup just as its own button does.
            case MainPanelNotificationEnum.CLOSE_SETTING_POPUP:
                onClosePanel();
                break;
            case SettingPopupPanelNotificationEnum.Click_SettingContainer_btn_music_effect_switch:
                Log.Info("Click_SettingContainer_btn_music_effect_switch");
                // The flag must flip before the redraw, because refreshUI reads it back from
                // UserSetting. With sound on, true becomes false and the off pair of sprites
                // shows.
                setting.IsSoundEnabled = !setting.IsSoundEnabled;
                panel?.SettingContainer?.refreshUI();
                break;
            case SettingPopupPanelNotificationEnum.Click_SettingContainer_btn_music_switch:
                Log.Info("click btn_music_switch");
                setting.IsMusicEnabled = !setting.IsMusicEnabled;
                panel?.SettingContainer?.refreshUI();
                break;
            case SettingPopupPanelNotificationEnum.Click_SettingContainer_btn_vibrate_switch:
                Log.Info("click btn_vibrate_switch");
                setting.isVibrateEnabled = !setting.isVibrateEnabled;
                panel?.SettingContainer?.refreshUI();
                break;
            case SettingPopupPanelNotificationEnum.Click_SettingContainer_btn_danmu_switch:
                Log.Info("Click_SettingContainer_btn_danmu_switch");
                setting.isDanMuEnabled = !setting.isDanMuEnabled;
                panel?.SettingContainer?.refreshUI();
                // Of the four switches, this one alone also refreshes the main UI.
                ShortcutUtil.updateMainUI();
                break;
            case SettingPopupPanelNotificationEnum.Click_c2_main_btn_putong:
            case SettingPopupPanelNotificationEnum.Click_c2_main_btn_cangwan:
                // The two mode buttons differ only in this comparison: btn_putong stores true and
                // btn_cangwan stores false. Without LocalSaveData nothing is stored, and the
                // refresh falls back to showing the normal mode.
                if (UserInfo.Instance.LocalSaveData is { } record) record.IsNormalGameVersion = notification.Name == SettingPopupPanelNotificationEnum.Click_c2_main_btn_putong;
                panel?.refreshUI();
                break;
            case SettingPopupPanelNotificationEnum.Click_c2_main_btn_copy:
                // Passes the bare id, without the prefix that the panel's label puts before it.
                sdk.setCopy(sdk.getUserId());
                break;
            case SettingPopupPanelNotificationEnum.Click_c2_main_btn_kefu:
            case SettingPopupPanelNotificationEnum.Click_c2_main_btn_guanyu:
                sdk.openQQ();
                break;
            case SettingPopupPanelNotificationEnum.Click_c2_main_btn_UserService:
                sdk.OpenUserService();
                break;
            case SettingPopupPanelNotificationEnum.Click_c2_main_btn_openPrivacy:
                sdk.OpenPrivacy();
                break;
            case SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_replay:
                Log.Info("click btn_replay");
                ShortcutUtil.sendNotification(CVBusinessNotificationEnum.SHOW_REWARD_VIDEO, REPLAY_VIDEO);
                break;
            case SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_withdraw:
                Log.Info("click btn_withdraw");
                // Clears the dots of both withdrawals, not just this button's, before asking for
                // the withdraw panel.
                makeAllWithdrawButtonsInvisible();
                ShortcutUtil.sendGlobalNotification(MainPanelNotificationEnum.SHOW_WITHDRAW_PANEL);
                break;
            case SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_yb_withdraw:
                makeAllWithdrawButtonsInvisible();
                CVBusiness.Instance.openYuanBaoWithdraw();
                break;
            case SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_bind_wechat:
            case SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_unBindWX:
                requestAccountDeletion();
                break;
            case SettingPopupPanelNotificationEnum.UserLevel:
                // Answers the GetUserLevel() call that update_show makes only while the level row
                // shows. A body of another type is ignored.
                if (notification.Body is UserLevelConfigVO level) panel?.showUserLevel(level);
                break;
            case CVBusinessNotificationEnum.BIND_WECHAT_SUCCESS:
                panel?.btn_bind_wechat?.GameObject.SetActive(true);
                break;
            case CVBusinessNotificationEnum.WITHDRAW_REDOT_CALLBACK:
            case GameAppNotificationEnum.MAKE_WITHDRAW_REDOT_INVISIBLE:
                // The panel reads the flag again from UserInfo, so the same call serves a dot that
                // appears and one that goes away.
                panel?.refreshWithdrawButton();
                break;
            case CVBusinessNotificationEnum.YUAN_BAO_WITHDRAW_REDOT_CALLBACK:
            case GameAppNotificationEnum.MAKE_WITHDRAW_YB_REDOT_INVISIBLE:
                // This also asks isYBOpen() again, so the button itself may appear or vanish here,
                // not just its dot.
                panel?.refreshYuanBaoButton();
                break;
            // Does nothing, but the case keeps this name from reaching the base handler.
            case CVBusinessNotificationEnum.REFRESH_RED_COIN_UI:
                break;
            default:
                base.handlePanelNotification(notification);
                break;
        }
    }

    private void makeAllWithdrawButtonsInvisible()
    {
        UserInfo user = UserInfo.Instance;
        // Each flag is cleared before its notification goes out, because this mediator listens for
        // that name too and redraws from UserInfo; in the other order the old dot would be drawn
        // again.
        user.IsWithdrawRedDotVisible = false;
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.MAKE_WITHDRAW_REDOT_INVISIBLE);
        // The direct redraw means this popup's dot doesn't depend on the notification coming back
        // here.
        panel?.refreshWithdrawButton();
        user.IsYuanBaoWithdrawRedDotVisible = false;
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.MAKE_WITHDRAW_YB_REDOT_INVISIBLE);
        // Only the dot goes: the button stays visible as long as isYBOpen() is true.
        panel?.refreshYuanBaoButton();
    }

    /// <summary>Both account buttons ask to delete the account: only a signed-in (bound) account can be deleted.</summary>
    private void requestAccountDeletion()
    {
        CVBusiSdk sdk = CVBusiSdk.Instance;
        if (sdk.IsWXBind())
        {
            // The tip is shown before UnBindWX() is called, so it reports the request and not its
            // outcome.
            ShortcutUtil.ShowNormalTip(DELETION_SENT);
            sdk.UnBindWX();
        }
        else
        {
            ShortcutUtil.ShowNormalTip(NOT_SIGNED_IN);
        }
        // Runs after both branches, so the popup and the main UI are redrawn even when only the
        // not-signed-in tip was shown.
        panel?.refreshUI();
        ShortcutUtil.updateMainUI();
    }
}

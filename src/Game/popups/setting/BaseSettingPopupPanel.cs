/*
 * Binds the settings popup's widgets so that SettingPopupPanel can fill them and the mediator can
 * answer their clicks. bindView ties seven buttons under the body to their own notifications,
 * leaves the remaining widgets to bindWidgets, and last wraps the switch block in a
 * SettingContainer. destroy lets go of that container after the base teardown.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>
/// The settings popup's widgets under "c2_main". The game-mode, copy and link buttons click as
/// "c2_main"'s, the others as the popup's, the switches as their container's.
/// </summary>
public abstract class BaseSettingPopupPanel(GameObject instance, GameObject? parent) : BasePopupPanel(instance, parent)
{
    private const string ENUM = "SettingPopupPanelNotificationEnum";

    public GameObject? c2_main;
    public UICorvaneButton? btn_close;
    public UILabel? label_title;
    public GameObject? c2_game_version;
    public UICorvaneButton? btn_putong;
    public UICorvaneButton? btn_cangwan;
    public GameObject? c2_user_info;
    public UILabel? label_user_level;
    public UILabel? label_id;
    public UILabel? label_user_name;
    public UICorvaneButton? btn_copy;
    public UITexture? tex_head;
    public UICorvaneButton? btn_withdraw;
    public UICorvaneButton? btn_yb_withdraw;
    public UICorvaneButton? btn_replay;
    public UICorvaneButton? btn_bind_wechat;
    public UICorvaneButton? btn_unBindWX;
    public UILabel? label_version;
    public GameObject? c2_game_list;
    public UICorvaneButton? btn_kefu;
    public UICorvaneButton? btn_UserService;
    public UICorvaneButton? btn_openPrivacy;
    public UICorvaneButton? btn_guanyu;
    public GameObject? c2_game_level;
    public UILabel? label_game_level;
    public UISprite? sprite_game_level_progress;
    public UILabel? label_game_level_progress;
    public SettingContainer? SettingContainer;

    /// <summary>
    /// Null unless the base proxy is a SettingPopupPanelProxy.
    /// </summary>
    public SettingPopupPanelProxy? panelProxy => basePanelProxy as SettingPopupPanelProxy;

    public override void bindView()
    {
        c2_main = findObject(BODY);
        // These seven buttons are bound by path because they send Click_c2_main_ names, while
        // bindWidgets below is given SettingPopupPanel as the owner.
        btn_putong = bindButton(BODY + "/c2_game_version/btn_putong", SettingPopupPanelNotificationEnum.Click_c2_main_btn_putong);
        btn_cangwan = bindButton(BODY + "/c2_game_version/btn_cangwan", SettingPopupPanelNotificationEnum.Click_c2_main_btn_cangwan);
        btn_copy = bindButton(BODY + "/c2_user_info/btn_copy", SettingPopupPanelNotificationEnum.Click_c2_main_btn_copy);
        btn_kefu = bindButton(BODY + "/c2_game_list/btn_kefu", SettingPopupPanelNotificationEnum.Click_c2_main_btn_kefu);
        btn_UserService = bindButton(BODY + "/c2_game_list/btn_UserService", SettingPopupPanelNotificationEnum.Click_c2_main_btn_UserService);
        btn_openPrivacy = bindButton(BODY + "/c2_game_list/btn_openPrivacy", SettingPopupPanelNotificationEnum.Click_c2_main_btn_openPrivacy);
        btn_guanyu = bindButton(BODY + "/c2_game_list/btn_guanyu", SettingPopupPanelNotificationEnum.Click_c2_main_btn_guanyu);
        bindWidgets(ENUM, "SettingPopupPanel", BODY);
        // Without this block in the template the field stays null, and the panel and the mediator
        // skip the switches through their null checks.
        if (findObject(BODY + "/SettingContainer") is { } block) SettingContainer = bindContainer(new SettingContainer(block));
    }

    public override void destroy()
    {
        base.destroy();
        // Once null, a late SettingContainer?.refreshUI() does nothing instead of reaching the old
        // block.
        SettingContainer = null;
    }
}

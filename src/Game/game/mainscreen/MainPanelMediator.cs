/*
 * Routes the main screen's notifications to the work they start. ListNotificationInterests names
 * the messages; handlePanelNotification drops them while there is no panel, and otherwise calls a
 * handler or updates a widget directly. Handlers that change UserInfo do so before they redraw the
 * widgets concerned. Two delayed calls outlive the message that started them, seq for the full
 * board and _levelUpPending for a level-up, and each is paired with a screen lock that must be
 * released. OnRegister fits the containers to the screen after the base registration.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Engine.Tweening;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The main screen's controller: it turns the game's events (merges, combos, launches, fails,
/// level-ups), the SDK's answers and the screen's own buttons into popups, SDK calls, player-data
/// changes and widget updates. It hears global notifications and those typed with its own id.
/// </summary>
public sealed partial class MainPanelMediator(string mediatorName, BasePanel view) : BasePanelMediator<MainPanel, MainPanelProxy>(mediatorName, view)
{
    public const string NAME = "MainPanelMediator";
    /// <summary>
    /// Key of the lock taken while the board is at its limit. Either the delayed check releases it,
    /// or the next count change that finds the board below the limit.
    /// </summary>
    public const string LOCK_HERO_CAR_COUNT_0 = "LOCK_HERO_CAR_COUNT_0";
    /// <summary>
    /// Replaces the merge point's own height when the reward position is sent; x and z are kept, so
    /// a merge at (2, 0, 7) sends (2, 3.5, 7).
    /// </summary>
    public const float MERGE_REWARD_HEIGHT = 3.5f;
    /// <summary>
    /// Seconds from a level-up report to its popup; the screen stays locked under levelUpLock for
    /// that time.
    /// </summary>
    public const float LEVEL_UP_DELAY = 1f;
    /// <summary>
    /// Seconds the board must wait at its limit before the fail popup. Each count change restarts
    /// the wait: changes at 0 s and 1.5 s, both at the limit, bring the check at 3.5 s.
    /// </summary>
    public const float BOARD_FULL_DELAY = 2f;
    /// <summary>
    /// Seconds before onShowDeadRemainTime destroys the copy it put over the panel.
    /// </summary>
    public const float DEAD_REMAIN_TIME_STAY = 1f;

    /// <summary>The pending delayed call of the board-count check, or none.</summary>
    public Sequence? seq;

    /// <summary>
    /// Set by the first level-up and cleared when its delayed call runs. Two level-ups within that
    /// second are both taken into UserInfo, but the second finds this set and schedules no further
    /// popup.
    /// </summary>
    private Sequence? _levelUpPending;

    /// <summary>The lock held while a level-up waits for its popup: the description's mediator name and "onMergeEnemy".</summary>
    public string levelUpLock => (panel?.panelVO?.mediatorName ?? NAME) + "onMergeEnemy";

    /// <summary>
    /// A message needs its name here as well as a case in handlePanelNotification; with only the
    /// case, the subscription would not bring it in.
    /// </summary>
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        MainPanelNotificationEnum.Click_BasePanel_Mask,
        MainPanelNotificationEnum.Click_TopContainer_btn_withdraw,
        MainPanelNotificationEnum.Click_TopContainer_btn_duihuan,
        MainPanelNotificationEnum.Click_TopRightContainer_btn_switch_scene,
        MainPanelNotificationEnum.Click_TopRightContainer_btn_switch_car,
        MainPanelNotificationEnum.Click_TopLeftContainer_btn_setting,
        MainPanelNotificationEnum.Click_BottomLeftContainer_btn_bomb_car,
        MainPanelNotificationEnum.Click_BottomRightContainer_btn_double_car,
        MainPanelNotificationEnum.Click_DailyBonusContainer_btn_daily_bonus,
        MainPanelNotificationEnum.Click_TopLeftContainer_btn_debug,
        GameAppNotificationEnum.ENEMY_CAR_COUNT_CHANGED,
        GameAppNotificationEnum.HERO_CAR_ENTER_RUNNING,
        GameAppNotificationEnum.FAIL_LEVEL_CONTINUE,
        GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP,
        GameAppNotificationEnum.MERGE_ENEMY,
        GameAppNotificationEnum.SHOW_COMBO_TIP,
        GameAppNotificationEnum.COIN_CAR_MERGED,
        GameAppNotificationEnum.MAINPANEL_ANIM_DISPLAY,
        GameAppNotificationEnum.UPDATE_GAME_LEVEL,
        GameAppNotificationEnum.BOUGHT_NEW_CAR,
        GameAppNotificationEnum.BOUGHT_NEW_SCENE,
        GameAppNotificationEnum.CHECK_RED_DOT,
        GameAppNotificationEnum.SHOW_DEAD_REMAIN_TIME,
        MainPanelNotificationEnum.UPDATE_MAIN_PANEL,
        MainPanelNotificationEnum.SHOW_HAND_POINTER,
        MainPanelNotificationEnum.Click_PiggyBankContainer_btn_piggy_bank,
        CVBusinessNotificationEnum.WITHDRAW_REDOT_CALLBACK,
        CVBusinessNotificationEnum.YUAN_BAO_WITHDRAW_REDOT_CALLBACK,
        GameAppNotificationEnum.MAKE_WITHDRAW_REDOT_INVISIBLE,
        GameAppNotificationEnum.MAKE_WITHDRAW_YB_REDOT_INVISIBLE,
        CVBusinessNotificationEnum.REFRESH_RED_COIN_UI,
        MainPanelNotificationEnum.SHOW_PIGGY_BANK_DELTA_VALUE,
        MainPanelNotificationEnum.REFRESH_PIGGY_BANK_RED_COIN,
        MainPanelNotificationEnum.Click_TopLeftContainer_btn_task_profit,
        MainPanelNotificationEnum.Click_TopLeftContainer_btn_shop_mall,
        MainPanelNotificationEnum.Click_TopLeftContainer_btn_gildcar,
        MainPanelNotificationEnum.Click_c2_business_btns_btn_sign_reward,
        MainPanelNotificationEnum.Click_c2_business_btns_btn_lottery_spinning,
        MainPanelNotificationEnum.Click_TopRightContainer_btn_daily_withdraw,
        MainPanelNotificationEnum.Click_TopRightContainer_btn_ranking,
        MainPanelNotificationEnum.REFRESH_YUAN_BAO,
        MainPanelNotificationEnum.Click_TopContainer_btn_yuanbao_withdraw,
        CVBusinessNotificationEnum.ACCOUNT_SYNC_CALLBACK,
        MainPanelNotificationEnum.Click_TopLeftContainer_btn_user_info,
        MainPanelNotificationEnum.SHOW_WITHDRAW_PANEL,
        MainPanelNotificationEnum.DailyUpdateVO,
        MainPanelNotificationEnum.WithdrawInfo,
        MainPanelNotificationEnum.PlayerLevelUpdate,
        MainPanelNotificationEnum.Click_BottomContainer_btn_withdraw,
    ];

    /// <summary>The proxy and the refresh, then the containers fitted to the screen's shape.</summary>
    public override void OnRegister()
    {
        base.OnRegister();
        // Has to stay a single call per registration, because the new positions are worked out
        // from the containers' current ones and a repeat would start from positions already moved.
        autoFit();
    }

    protected override void handlePanelNotification(INotification notification)
    {
        // Read once, so the null check covers each use of view below; without a panel the message
        // is dropped whole, player-data changes included.
        MainPanel? view = panel;
        if (view == null) return;
        object? body = notification.Body;
        // Bodies arrive untyped. Cases that need a value test its type and skip the call on a
        // mismatch, except where a fallback or null is passed on.
        switch (notification.Name)
        {
            case MainPanelNotificationEnum.Click_BasePanel_Mask:
                Log.Info(BasePanel.CLICK_BASE_PANEL_MASK);
                break;
            case MainPanelNotificationEnum.Click_TopContainer_btn_withdraw:
            case MainPanelNotificationEnum.Click_TopContainer_btn_duihuan:
                Log.Info("click btn_withdraw");
                // The red dots go off before the page opens, and both kinds are cleared whichever
                // withdraw button was pressed.
                makeAllWithdrawButtonsInvisible();
                onShowWithdrawPanel();
                break;
            case MainPanelNotificationEnum.Click_TopRightContainer_btn_switch_scene:
                // The flag picks the popup's side: false for scenes, true for cars.
                MainPanelPopups.openSwitch(false);
                Log.Info("click btn_switch_scene");
                break;
            case MainPanelNotificationEnum.Click_TopRightContainer_btn_switch_car:
                MainPanelPopups.openSwitch(true);
                Log.Info("click btn_switch_car");
                break;
            case MainPanelNotificationEnum.Click_TopLeftContainer_btn_setting:
                MainPanelPopups.openSetting();
                Log.Info("click btn_setting");
                break;
            case MainPanelNotificationEnum.Click_BottomLeftContainer_btn_bomb_car:
                Log.Info("click btn_bomb_car");
                // The order of checks inside matters: a red car in play refuses the press before
                // stock is looked at, so no video offer or free prop comes while it waits.
                onPropButton(HeroCarType.bombCar);
                break;
            case MainPanelNotificationEnum.Click_BottomRightContainer_btn_double_car:
                Log.Info("click btn_double_car");
                onPropButton(HeroCarType.doubleCar);
                break;
            case MainPanelNotificationEnum.Click_DailyBonusContainer_btn_daily_bonus:
                // The click is saved before the top right container is refreshed, so that refresh
                // already works from the saved click.
                onDailyBonus();
                break;
            case MainPanelNotificationEnum.Click_TopLeftContainer_btn_debug:
                view.TopLeftContainer?.Debug();
                break;
            case GameAppNotificationEnum.ENEMY_CAR_COUNT_CHANGED:
                // Drops any pending fail check and starts over from the present count, so the
                // popup depends on the limit still being reached when the last wait ends.
                onEnemyCountChanged();
                break;
            case GameAppNotificationEnum.HERO_CAR_ENTER_RUNNING:
                // A body of another type counts as a normal car: no prop stock is taken, yet the
                // spawn time is still reset and the start line hidden.
                onHeroCarEnterRunning(body is HeroCarType type ? type : HeroCarType.normalCar);
                break;
            case GameAppNotificationEnum.FAIL_LEVEL_CONTINUE:
                onFailLevelContinue();
                break;
            case GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP:
                onFailLevelGiveup();
                break;
            case GameAppNotificationEnum.MERGE_ENEMY:
                if (body is CarNumberInfo merged) onMergeEnemy(merged);
                break;
            case GameAppNotificationEnum.SHOW_COMBO_TIP:
                if (body is int combo) onShowComboTip(combo);
                break;
            case GameAppNotificationEnum.COIN_CAR_MERGED:
                // The coins are added to UserInfo before the flight is set up, so they count even
                // when the overlay or the icon is absent and nothing flies.
                if (body is CoinParam coin) onCoinCarMerged(coin);
                break;
            case GameAppNotificationEnum.MAINPANEL_ANIM_DISPLAY:
                // The body goes on unchecked because the handler tests for RewardAnimInfo itself.
                onUpdateMainPanelDisplay(body);
                break;
            case GameAppNotificationEnum.CHECK_RED_DOT:
                refreshSwitchButtons();
                break;
            case GameAppNotificationEnum.SHOW_DEAD_REMAIN_TIME:
                if (body is int seconds) onShowDeadRemainTime(seconds);
                break;
            case MainPanelNotificationEnum.UPDATE_MAIN_PANEL:
                view.refreshUI();
                break;
            case MainPanelNotificationEnum.SHOW_HAND_POINTER:
                view.TopRightContainer?.refreshUI();
                break;
            case MainPanelNotificationEnum.Click_PiggyBankContainer_btn_piggy_bank:
                MainPanelPopups.openPiggyBank();
                break;
            case CVBusinessNotificationEnum.WITHDRAW_REDOT_CALLBACK:
            case GameAppNotificationEnum.MAKE_WITHDRAW_REDOT_INVISIBLE:
                // Only redraws. makeAllWithdrawButtonsInvisible sends the second of these names
                // itself, so calling it from here would make the message trigger itself again and
                // again.
                view.TopContainer?.update_btn_withdraw();
                break;
            case CVBusinessNotificationEnum.YUAN_BAO_WITHDRAW_REDOT_CALLBACK:
            case GameAppNotificationEnum.MAKE_WITHDRAW_YB_REDOT_INVISIBLE:
                view.TopContainer?.update_btn_yuanbao_withdraw();
                break;
            case CVBusinessNotificationEnum.REFRESH_RED_COIN_UI:
                view.TopContainer?.update_label_red_coin("");
                break;
            case MainPanelNotificationEnum.SHOW_PIGGY_BANK_DELTA_VALUE:
                if (body is int delta) view.TopRightContainer?.PiggyBankContainer?.showDeltaRp(delta);
                break;
            case MainPanelNotificationEnum.REFRESH_PIGGY_BANK_RED_COIN:
                view.TopRightContainer?.PiggyBankContainer?.update_label_rp();
                break;
            case MainPanelNotificationEnum.Click_TopLeftContainer_btn_task_profit:
                CVBusiSdk.Instance.openTaskRedPackage();
                break;
            case MainPanelNotificationEnum.Click_TopLeftContainer_btn_shop_mall:
                CVBusiSdk.Instance.OpenMallList();
                break;
            case MainPanelNotificationEnum.Click_TopLeftContainer_btn_gildcar:
                MainPanelPopups.openGildcar();
                break;
            case MainPanelNotificationEnum.Click_c2_business_btns_btn_sign_reward:
                CVBusiSdk.Instance.OpenSignPopup();
                break;
            case MainPanelNotificationEnum.Click_c2_business_btns_btn_lottery_spinning:
                CVBusiSdk.Instance.OpenLuckPanPopup();
                break;
            case MainPanelNotificationEnum.Click_TopRightContainer_btn_daily_withdraw:
                // The SDK pays only when OpenDay is above 3, so day 3 still opens the popup, and
                // so does missing save data, which counts as day 0.
                onNewUserReward();
                break;
            case MainPanelNotificationEnum.Click_TopRightContainer_btn_ranking:
                CVBusiSdk.Instance.openRanking();
                break;
            case MainPanelNotificationEnum.REFRESH_YUAN_BAO:
                if (body is int yuanBao) view.TopContainer?.update_label_yuanbao(yuanBao);
                break;
            case MainPanelNotificationEnum.Click_TopContainer_btn_yuanbao_withdraw:
                makeAllWithdrawButtonsInvisible();
                // Goes straight to the yuan-bao page, whereas onShowWithdrawPanel first asks
                // isYBOpen which page to open.
                CVBusiness.Instance.openYuanBaoWithdraw();
                break;
            case CVBusinessNotificationEnum.ACCOUNT_SYNC_CALLBACK:
                // A body of another type becomes null here, which the handler ignores, leaving the
                // balances as they were.
                onAccountSyncCallback(body as AccountSyncVO);
                break;
            case MainPanelNotificationEnum.Click_TopLeftContainer_btn_user_info:
                MainPanelPopups.openSetting();
                break;
            case MainPanelNotificationEnum.SHOW_WITHDRAW_PANEL:
                onShowWithdrawPanel();
                break;
            case MainPanelNotificationEnum.DailyUpdateVO:
                // Unlike the cases that skip a mismatched body, this one still calls the update
                // and hands it null.
                view.TopRightContainer?.update_label_daily_withdraw_cash(body as string);
                break;
            case MainPanelNotificationEnum.WithdrawInfo:
                view.TopContainer?.Refreshc2_withdraw_hint(body as WithdrawInfo);
                break;
            case MainPanelNotificationEnum.PlayerLevelUpdate:
                // Only a boxed true is a level-up. False, null or another type still redraws the
                // level text and bar.
                PlayerLevelUpdate(body is true);
                break;
            case MainPanelNotificationEnum.Click_BottomContainer_btn_withdraw:
                // Equality counts as due: with the next draw at 500, a score of 500 opens the
                // lucky draw and 499 opens the hint.
                withdraw();
                break;
        }
    }

    /// <summary>Fits the six containers to the screen's shape once: tall screens move the rows to the edges, other shapes the columns.</summary>
    public void autoFit()
    {
        MainPanel? view = panel;
        // The root above the panel wins, and the engine's own root serves when the panel has none
        // above it; with neither, the layout is left alone.
        UIRoot? root = view?.resource.GetComponentInParent<UIRoot>() ?? GameEngine.Instance.uiRoot;
        if (view == null || root == null) return;
        ScreenInfo screen = view.resource.Scene.Screen;
        // The cast keeps the fraction. A 1080 by 2340 screen gives about 2.17 and takes the tall
        // branch; whole-number division would give 2, which is not above 2, and move the side
        // columns instead.
        var fit = new MainPanelAutoFit(screen.Height / (float)screen.Width, root.DesignWidth, root.DesignHeight, root.ActiveWidth, root.ActiveHeight);
        // The order of arguments decides the direction of each move. On a 1080 by 1920 screen,
        // ratio about 1.78, only the four corner containers shift sideways, and the top and bottom
        // ones keep their places.
        fit.apply(view.TopContainer, view.TopLeftContainer, view.TopRightContainer, view.BottomContainer, view.BottomLeftContainer, view.BottomRightContainer);
    }
}

using System.Globalization;
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Popups;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

// The game's events on the main screen.
public sealed partial class MainPanelMediator
{
    /// <summary>A merge: its red coins fly from the merge point, it shakes and sounds, joins the combo and earns experience.</summary>
    public void onMergeEnemy(CarNumberInfo carNumberInfo)
    {
        ShortcutUtil.sendNotification(CVBusinessNotificationEnum.REWARD_COMBINE, new Vector3(carNumberInfo.Pos.X, MERGE_REWARD_HEIGHT, carNumberInfo.Pos.Z));
        ShortcutUtil.sendNotification(CVBusinessNotificationEnum.REWARD_RANDOM);
        ShortcutUtil.sendNotification(GameAppNotificationEnum.VIBRATE);
        UserSound.Instance.playSynthesis();
        UserSound.Instance.playMergeBlast();
        Vellmark.Instance.gameManager?.canShowComboTip(carNumberInfo);
        UserInfo.Instance.increaseExp();
        panel?.TopContainer?.update_sprite_progress_bar();
        CVBusiSdk sdk = CVBusiSdk.Instance;
        if (!sdk.SendReward()) sdk.SyntheticCheck();
    }

    /// <summary>The combo picture for <paramref name="n"/> merges in a row (the count minus one), over the panel.</summary>
    public void onShowComboTip(int n)
    {
        MainPanel? view = panel;
        if (view == null) return;
        view.BottomContainer?.update_progress(false);
        view.TopContainer?.update_label_best_score();
        ShortcutUtil.addDebugInfo(" Show Combo Tip" + n.ToString(CultureInfo.InvariantCulture));
        GameObject? copy = MainScreenAssets.instantiate(GlobalAssetName.g_Common_ComboTip_ComboTip, view.resourceTrans);
        if (copy == null) return;
        copy.Name = "combo_" + n.ToString(CultureInfo.InvariantCulture);
        copy.AddComponent<ComboTip>().startAnim(n, Vector3.Zero);
    }

    /// <summary>The player car leaves the start: a prop car takes one from the stock (never below none) and the start line hides.</summary>
    public void onHeroCarEnterRunning(HeroCarType type)
    {
        Vellmark game = Vellmark.Instance;
        if (game.getHeroCar()?.carType == HeroCarType.redCar) CVBusiness.Instance.resetRedCarTimer();
        game.gameManager?.resetHeroSpawnTime();
        UserInfo user = UserInfo.Instance;
        if (type == HeroCarType.doubleCar && user.hasDoubleCar())
        {
            user.decreaseDoubleCar();
            panel?.BottomRightContainer?.update_btn_double_car(-1);
        }
        else if (type == HeroCarType.bombCar && user.hasBombCar())
        {
            user.decreaseBombCar();
            panel?.BottomLeftContainer?.update_btn_bomb_car(-1);
        }
        game.setStartlineVisible(false);
    }

    public void onFailLevelContinue()
    {
        Vellmark.Instance.gameManager?.onLevelFailed();
        panel?.refreshUI();
    }

    /// <summary>Give-up: the run starts again from level 1 and the level ends with the rush car.</summary>
    public void onFailLevelGiveup()
    {
        UserInfo.Instance.onLevelFailed();
        ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_HERO);
        Vellmark.Instance.gameManager?.onNewGameLevel(() => UserInfo.Instance.GameLevel = 1);
        panel?.refreshUI();
        ShortcutUtil.sendNotification(GameAppNotificationEnum.BEFORE_LEVEL_COMPLETED);
    }

    /// <summary>
    /// The SDK's level report: a level-up is taken in, and a second later play stops and the level-up
    /// popup opens under a lock. Another level-up while one waits opens no second popup. The level
    /// text and bar follow every report.
    /// </summary>
    public void PlayerLevelUpdate(bool isUpdate)
    {
        if (isUpdate)
        {
            UserInfo.Instance.onPlayerLevelUp();
            refreshSwitchButtons();
            if (_levelUpPending == null)
            {
                string key = levelUpLock;
                ShortcutUtil.lockScreen(key);
                _levelUpPending = ShortcutUtil.delayCallGlide(() =>
                {
                    _levelUpPending = null;
                    ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, false);
                    ShortcutUtil.unlockScreen(key);
                    MainPanelPopups.openLevelUp();
                }, LEVEL_UP_DELAY);
            }
        }
        panel?.TopContainer?.update_label_progress();
        panel?.TopContainer?.update_sprite_progress_bar();
    }

    /// <summary>
    /// The board's car count changed: at the limit the screen locks and, 2 s later and still at the
    /// limit, the fail popup opens (a new check replaces a pending one); below it the lock goes.
    /// </summary>
    public void onEnemyCountChanged()
    {
        panel?.BottomContainer?.update_label_car_count();
        seq?.Kill();
        seq = null;
        if (UserInfo.Instance.reachMaxEnemyCarCount())
        {
            ShortcutUtil.lockScreen(LOCK_HERO_CAR_COUNT_0);
            seq = ShortcutUtil.delayCallGlide(() =>
            {
                seq = null;
                ShortcutUtil.unlockScreen(LOCK_HERO_CAR_COUNT_0);
                if (UserInfo.Instance.reachMaxEnemyCarCount() && !PanelManager.Instance.isPanelRequested(FailPopupPanelArguments.PANEL_NAME)) MainPanelPopups.openFail();
            }, BOARD_FULL_DELAY);
        }
        else if (ShortcutUtil.isLockScreen(LOCK_HERO_CAR_COUNT_0))
        {
            ShortcutUtil.unlockScreen(LOCK_HERO_CAR_COUNT_0);
        }
    }

    /// <summary>A coin car's coins burst from it and fly to the coin icon while the coin count counts up.</summary>
    public void onCoinCarMerged(CoinParam param)
    {
        MainPanel? view = panel;
        UserInfo user = UserInfo.Instance;
        int before = user.Coin;
        user.increaseCoin(param.coin);
        refreshSwitchButtons();
        UserSound.Instance.playGetCoin();
        var overlay = PanelManager.Instance.getPanel(LightTipPanelArguments.PANEL_NAME);
        UI2DSprite? icon = view?.Sprite2d_coin;
        if (overlay == null || icon == null) return;
        Transform space = overlay.resourceTrans;
        Vector3 from = AnimUtil.getLocalPosInWexel(param.coinPos, space);
        Vector3 to = space.InverseTransformPoint(icon.Transform.Position);
        int after = user.Coin;
        UILabel? counter = view!.TopContainer?.label_count;
        AnimUtil.spawnCircleAnim(param.coin, from, icon.GameObject, space, new Vector2(to.X, to.Y), null, () =>
        {
            float duration = AnimUtil.getTotalDurationByLimitedLen(AnimUtil.getLimitedLen(param.coin));
            Engine.Tweening.Tween.Value(before, after, duration, _ =>
            {
                if (counter != null && EngineObject.Exists(counter)) TransformUtil.commonShow(counter.Transform, null);
            });
        });
    }

    /// <summary>A seconds figure over the panel for a second.</summary>
    public void onShowDeadRemainTime(int seconds)
    {
        MainPanel? view = panel;
        if (view == null) return;
        GameObject? copy = MainScreenAssets.instantiate(GlobalAssetName.g_Effects_DeadRemainTime, view.resourceTrans);
        if (copy == null) return;
        string text = seconds.ToString(CultureInfo.InvariantCulture);
        copy.Name = text;
        if (copy.Transform.FindDeep("label")?.GameObject.GetComponent<UILabel>() is { } label) label.Text = text;
        ShortcutUtil.delayCallGlide(() => EngineObject.Destroy(copy), DEAD_REMAIN_TIME_STAY);
    }

    /// <summary>The level reward's count-up on the prop buttons: bombs (1) and double cars (2); coins and others show nothing.</summary>
    public void onUpdateMainPanelDisplay(object? body)
    {
        if (body is not RewardAnimInfo step) return;
        switch (step.rewardInfo.rewardType)
        {
            case LevelRewardInfo.BOMB_CAR:
                panel?.BottomLeftContainer?.update_btn_bomb_car(step.curValue);
                break;
            case LevelRewardInfo.DOUBLE_CAR:
                panel?.BottomRightContainer?.update_btn_double_car(step.curValue);
                break;
        }
    }

    private void refreshSwitchButtons()
    {
        panel?.TopRightContainer?.update_btn_switch_car();
        panel?.TopRightContainer?.update_btn_switch_scene();
    }
}

using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Engine.Tweening;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>
/// Plays the level-up sound, opens the reward popup for the level's reward, and flies received reward
/// icons to the main screen's counters. A reward is the player's the moment it is received; the
/// count-up on the counter only shows it arriving, so closing early or two rewards of one kind lose nothing.
/// </summary>
public sealed class ClearancePopupPanelMediator(string mediatorName, BasePanel view) : BasePanelMediator<ClearancePopupPanel, ClearancePopupPanelProxy>(mediatorName, view)
{
    public const string NAME = "ClearancePopupPanelMediator";

    /// <summary>The full-screen video after the popup.</summary>
    public const int FULL_VIDEO_ID = 100013;

    private const float FullVideoDelay = 1f;

    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        ClearancePopupPanelNotificationEnum.Click_BasePanel_Mask,
        ClearancePopupPanelNotificationEnum.Click_ClearancePopupPanel_btn_continue,
        GameAppNotificationEnum.SHOW_REWARD_POPUP,
        GameAppNotificationEnum.SHOW_LEVEL_REWARD_FLY_ANIM,
    ];

    public override void OnRegister()
    {
        base.OnRegister();
        UserSound.Instance.playLevelupSound();
    }

    protected override void handlePanelNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case ClearancePopupPanelNotificationEnum.Click_ClearancePopupPanel_btn_continue:
                Log.Info("click btn_continue");
                onContinue();
                break;
            case GameAppNotificationEnum.SHOW_REWARD_POPUP when notification.Body is PassRewardVO reward:
                ShortcutUtil.showPanel(new RewardPopupPanelArguments { rewardVO = reward });
                break;
            case GameAppNotificationEnum.SHOW_LEVEL_REWARD_FLY_ANIM when notification.Body is LevelRewardInfo info:
                playRewardFly(info);
                break;
            default:
                base.handlePanelNotification(notification);
                break;
        }
    }

    private void onContinue()
    {
        ShortcutUtil.getGameSpawn().start();
        ShortcutUtil.sendNotification(CVBusinessNotificationEnum.ON_GAME_WINDOW_CLOSE, ClearancePopupPanel.AD_WINDOW_ID);
        onClosePanel();
        ShortcutUtil.delayCallGlide(() => ShortcutUtil.sendNotification(CVBusinessNotificationEnum.SHOW_FULL_VIDEO, FULL_VIDEO_ID), FullVideoDelay);
    }

    /// <summary>Grants the reward, then flies its icons from where they were to the counter, which counts up as they start.</summary>
    private void playRewardFly(LevelRewardInfo info)
    {
        ClearancePopupPanelProxy? proxy = panelProxy;
        Transform? root = panel?.resourceTrans;
        if (proxy == null || root == null) return;
        int start = proxy.getStartValueByRewardType(info.rewardType);
        proxy.setTargetValueByRewardType(info.rewardType, start + info.count);
        Vector3 origin = root.InverseTransformPoint(info.wPos);
        Vector3 target = root.InverseTransformPoint(proxy.getTargeWPosByRewardType(info.rewardType));
        var template = UIAssetsManager.Instance.getAsset(info.assetName) as Template;
        if (template == null)
        {
            Log.Error("No reward icon {0}; the reward is counted without its flight", info.assetName);
            syncUI(info, start);
            return;
        }
        AnimUtil.spawnCircleAnim(info.count, origin, template.Root, root, new Vector2(target.X, target.Y), null, () => syncUI(info, start));
    }

    /// <summary>
    /// Counts the counter's display up from the count before the reward over the flight's length. The
    /// last step shows the player's count as it stands then, so overlapping count-ups end right.
    /// The count-up outlives the popup: the counter still reaches the value if the popup closes first.
    /// </summary>
    private void syncUI(LevelRewardInfo info, int start)
    {
        ClearancePopupPanelProxy? proxy = panelProxy;
        if (proxy == null) return;
        int target = start + info.count;
        float duration = AnimUtil.getTotalDurationByLimitedLen(AnimUtil.getLimitedLen(info.count));
        int shown = int.MinValue;
        void show(int value)
        {
            if (value == shown) return;
            shown = value;
            ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.MAINPANEL_ANIM_DISPLAY, new RewardAnimInfo(info, value));
        }
        TweenManager.For(panel!.resource.Scene)
            .Value(start, target, duration, v => show(Math.Min((int)v, target - 1)))
            .OnComplete(() => show(proxy.getStartValueByRewardType(info.rewardType)));
    }
}

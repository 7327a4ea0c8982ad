using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>
/// The bar of the current ten-level layer with its four reward markers. After the popup's entry the
/// car drives from the previous level to the current one and the bar fills along; a second later the
/// current level's reward, if it has one, opens the reward popup.
/// </summary>
public sealed class RewardContainer(GameObject instance) : BaseRewardContainer(instance)
{
    public const float totalLevel = 9.0f;
    public const string LOCK_KEY = "ClearancePopupPanel-RewardContainer-onAfterEnterAnim";
    public const string ITEM_PREFIX = "RewardItem_";

    private const float LockTime = 0.2f;
    private const float MoveTime = 1f;

    private bool holdsLock;

    public readonly List<RewardItem> rewardList = [];

    /// <summary>The bar's left end: the filled bar grows from its own position.</summary>
    private float barX => sprite_progress_bar?.Transform.LocalPosition.X ?? 0f;

    private float barWidth => sprite_progress_bar?.Width ?? 0f;

    public override void onAfterBindView()
    {
        if (c2_rewards == null) return;
        int count = c2_rewards.Transform.ChildCount;
        for (int i = 0; i < count; i++)
        {
            GameObject? go = findObject(c2_rewards.Transform, ITEM_PREFIX + i);
            if (go == null) continue;
            RewardItem item = bindContainer(new RewardItem(go));
            item.c2_building?.SetActive(false);
            float x = i == count - 1 ? barX + barWidth : barX + barWidth / totalLevel * 2 * (i + 1);
            go.Transform.SetLocalPositionX(x);
            rewardList.Add(item);
        }
    }

    public override void refreshUI()
    {
        ClearancePopupPanelProxy? proxy = panelProxy;
        if (proxy == null) return;
        float lastPercent = proxy.getLastLevelPercent();
        if (c2_icon_car != null)
        {
            c2_icon_car.SetActive(true);
            c2_icon_car.Transform.SetLocalPositionX(barX + lastPercent * barWidth);
        }
        if (sprite_progress_bar != null) sprite_progress_bar.FillAmount = lastPercent;
        c2_rewards?.SetActive(true);
        List<PassRewardVO?> rows = proxy.getRewardListData();
        for (int i = 0; i < rewardList.Count; i++)
        {
            rewardList[i].vo = i < rows.Count ? rows[i] : null;
            rewardList[i].refreshUI();
        }
    }

    /// <summary>Holds input for 0.2 s, then drives the car and fills the bar over 1 s, then hands out the level's reward.</summary>
    public void onAfterEnterAnim()
    {
        ClearancePopupPanelProxy? proxy = panelProxy;
        if (proxy == null) return;
        float from = proxy.getLastLevelPercent();
        float target = proxy.getCurLevelPercent();
        float targetX = barX + target * barWidth;
        ShortcutUtil.lockScreen(LOCK_KEY);
        holdsLock = true;
        TweenManager tweens = TweenManager.For(resource.Scene);
        Sequence run = tweens.Sequence().AppendInterval(LockTime).AppendCallback(releaseLock);
        if (c2_icon_car != null) run.Insert(LockTime, c2_icon_car.Transform.TweenLocalMoveX(targetX, MoveTime));
        if (sprite_progress_bar is { } bar) run.Insert(LockTime, tweens.Value(from, target, MoveTime, f => bar.FillAmount = f));
        run.InsertCallback(LockTime + MoveTime, () => pickReward(proxy));
        run.SetTarget(resource);
    }

    /// <summary>A lock still held when the popup goes would block input for good.</summary>
    public override void onBeforeDestroy() => releaseLock();

    private void releaseLock()
    {
        if (!holdsLock) return;
        holdsLock = false;
        ShortcutUtil.unlockScreen(LOCK_KEY);
    }

    private static void pickReward(ClearancePopupPanelProxy proxy)
    {
        int level = UserInfo.Instance.GameLevel;
        PassRewardVO? row = proxy.getRewardListData().Find(r => r != null && r.GameLevel == level);
        if (row == null || row.isRedPacket())
        {
            ShortcutUtil.sendNotification(CVBusinessNotificationEnum.REWARD_LEVEL);
            return;
        }
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.SHOW_REWARD_POPUP, row);
    }
}

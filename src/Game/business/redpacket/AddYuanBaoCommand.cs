using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Engine.Tweening;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// Flies yuan-bao icons into the main screen's yuan-bao counter and counts the number up while they
/// fly. A change without icons (none or a decrease) sets the counter at once.
/// </summary>
public sealed class AddYuanBaoCommand : SimpleCommand
{
    public AddYuanBaoInfo? yuanBaoInfo;
    public MainPanel? panel;
    public Transform? targetPanel;

    /// <summary>Seconds the counter takes to count up <paramref name="delta"/>: as long as the icons' flight.</summary>
    public static float countUpDuration(int delta) => (Math.Min(delta, AnimUtil.MAX_COIN_COUNT) - 1) * AnimUtil.delayDuration + AnimUtil.moveDuration;

    public override void Execute(INotification notification)
    {
        yuanBaoInfo = notification.Body as AddYuanBaoInfo;
        panel = PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME) as MainPanel;
        if (yuanBaoInfo == null || panel == null) return;
        int delta = yuanBaoInfo.deltaYuanBao;
        if (delta <= 0)
        {
            ShortcutUtil.sendGlobalNotification(MainPanelNotificationEnum.REFRESH_YUAN_BAO, UserInfo.Instance.YuanBao);
            return;
        }
        targetPanel = yuanBaoInfo.isTopUI ? PanelManager.Instance.getPanel(LightTipPanelArguments.PANEL_NAME)?.resourceTrans : panel.resourceTrans;
        UI2DSprite? icon = panel.TopContainer?.sprite2d_icon_yuanbao;
        if (targetPanel == null || icon == null)
        {
            Log.Error("yuan-bao flight: no fly space or no yuan-bao icon");
            return;
        }
        Vector3 from = yuanBaoInfo.is2DPos
            ? targetPanel.InverseTransformPoint(yuanBaoInfo.yuanBaoPos)
            : AnimUtil.getLocalPosInWexel(yuanBaoInfo.yuanBaoPos, targetPanel);
        Vector3 to = targetPanel.InverseTransformPoint(icon.Transform.Position);
        AnimUtil.spawnCircleAnim(delta, from, icon.GameObject, targetPanel, new Vector2(to.X, to.Y), null, () => countUp(delta));
    }

    /// <summary>The counter runs from the balance before the gain up to the balance after it.</summary>
    private static void countUp(int delta)
    {
        int target = UserInfo.Instance.YuanBao;
        int start = target - delta;
        Tween.Value(start, target, countUpDuration(delta), value =>
            ShortcutUtil.sendGlobalNotification(MainPanelNotificationEnum.REFRESH_YUAN_BAO, (int)Math.Min(value, target)));
    }
}

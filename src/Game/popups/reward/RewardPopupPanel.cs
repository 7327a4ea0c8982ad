using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>Lists a pass reward's items; receiving them flies each row's icon to the main screen.</summary>
public sealed class RewardPopupPanel(GameObject instance, GameObject? parent) : BaseRewardPopupPanel(instance, parent)
{
    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        btn_receive?.GameObject.SetActive(true);
        if (list_reward == null) return;
        list_reward.SetActive(true);
        List<RewardListItemVO> rows = panelProxy?.getRewardListData() ?? [];
        list_reward.refreshUI(rows);
        centreRow(rows.Count);
    }

    /// <summary>A short row of rewards sits in the middle of the popup.</summary>
    private void centreRow(int count)
    {
        if (list_reward?.grid is not { } grid || count <= 0) return;
        int perLine = grid.MaxPerLine > 0 ? Math.Min(count, grid.MaxPerLine) : count;
        grid.Transform.SetLocalPositionX(-(perLine - 1) * grid.CellWidth / 2f);
    }

    public override void onAfterEnterAnim()
    {
        base.onAfterEnterAnim();
        ShortcutUtil.sendNotification(CVBusinessNotificationEnum.REWARD_LEVEL);
    }

    /// <summary>Every row starts its flight.</summary>
    public void playAnim()
    {
        foreach (BaseListItem item in list_reward?.itemList ?? []) (item as RewardListItem)?.playAnim();
    }
}

using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The reward popups of the other business features that red-packet results open and close.</summary>
public static class RewardPopups
{
    public static void showNewUserRewardEnd(RedPacketGotVO gotVO) => ShortcutUtil.showPanel(new NewPeopleRewardEndPopupPanelArguments(gotVO));

    public static void showGildcarReward(RedPacketGotVO gotVO) => ShortcutUtil.showPanel(new GildcarGetMoneyDonePopupPanelArguments(gotVO));

    /// <summary>A smash succeeded: the piggy-bank popup goes, when it is open.</summary>
    public static void closePiggyBank()
    {
        if (PanelManager.Instance.getPanel(PiggyBankPopupPanelArguments.PANEL_NAME) is PiggyBankPopupPanel { panelVO: { } vo }) ShortcutUtil.closePanel(vo.panelId);
    }
}

using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>The reward popups of the other business features that red-packet results open and close.</summary>
public static class RewardPopups
{
    public static void showNewUserRewardEnd(RedPacketGotVO gotVO) =>
        Log.Error("new-user reward paid {0}: its end popup is not in this build", gotVO.amount);

    public static void showGildcarReward(RedPacketGotVO gotVO) =>
        Log.Error("Gildcar reward paid {0}: its popup is not in this build", gotVO.amount);

    public static void closePiggyBank() => Log.Info("piggy bank smashed; its popup is not in this build");
}

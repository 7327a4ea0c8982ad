namespace Vellmark.Game.Popups;

/// <summary>A step of a reward's count-up: the main screen shows <see cref="curValue"/> on the reward's counter.</summary>
public sealed class RewardAnimInfo(LevelRewardInfo rewardInfo, int curValue)
{
    public LevelRewardInfo rewardInfo = rewardInfo;

    public int curValue = curValue;
}

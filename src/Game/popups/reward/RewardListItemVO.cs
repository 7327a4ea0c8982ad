using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>One row of a pass reward: coins, or a number of bomb cars (item type 1) or double cars (2).</summary>
public sealed class RewardListItemVO(PassRewardVO rewardVO, int itemType, int itemCount) : BaseListItemVO
{
    public const int BOMB_CAR = 1;
    public const int DOUBLE_CAR = 2;

    public PassRewardVO rewardVO = rewardVO;

    public int itemType = itemType;

    public int itemCount = itemCount;
}

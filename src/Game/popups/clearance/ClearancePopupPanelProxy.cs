using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>
/// The clearance popup's data: where the player stands in the current ten-level layer, the layer's
/// four pass rewards, and the main screen's counters the reward icons fly to.
/// </summary>
public sealed class ClearancePopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const string NAME = "ClearancePopupPanelProxy";

    public const float totalLevel = 9.0f;

    private static readonly int[] LevelsOfLayer = [3, 5, 7, 10];

    public int rewardCountPerLayer = 4;

    public int countPerLayer = 10;

    /// <summary>Where the previous level sits on the layer's bar, 0 to 1.</summary>
    public float getLastLevelPercent()
    {
        int a = Math.Max(1, UserInfo.Instance.GameLevel - 1);
        float x = (a % countPerLayer - 1) / totalLevel;
        return x >= 0 && x < 1 ? x : 0;
    }

    /// <summary>Where the current level sits on the bar: the layer's last level fills it.</summary>
    public float getCurLevelPercent()
    {
        int r = UserInfo.Instance.GameLevel % countPerLayer;
        return r == 0 ? 1f : (r - 1) / totalLevel;
    }

    /// <summary>
    /// The four rewards of the current layer, each with the level it is for; a reward the table lacks
    /// stays empty. Layer a reads rows a × 4 + 1 to a × 4 + 4; past the table's end the last layer repeats.
    /// </summary>
    public List<PassRewardVO?> getRewardListData()
    {
        PassRewardConfig? config = GameMetaLoader.Instance.passRewardConfig;
        int rows = config?.pass_reward.Count ?? 0;
        int a = (int)Math.Ceiling(UserInfo.Instance.GameLevel / (double)countPerLayer);
        if (a * countPerLayer >= rows) a = rows / countPerLayer;
        Log.Info(" layer : " + a);
        var list = new List<PassRewardVO?>(rewardCountPerLayer);
        for (int i = 0; i < rewardCountPerLayer; i++)
        {
            PassRewardVO? vo = config?.getRewardVOById(a * rewardCountPerLayer + i + 1);
            if (vo != null)
            {
                vo.GameLevel = (a - 1) * countPerLayer + LevelsOfLayer[i];
                Log.Info(" level : " + vo.GameLevel);
            }
            list.Add(vo);
        }
        return list;
    }

    /// <summary>The world position of the main screen's counter of the reward kind; zero without the main screen or for another kind.</summary>
    public Vector3 getTargeWPosByRewardType(int rewardType)
    {
        string mediatorId = GameInitializer.Instance.mainPanelMediatorId;
        Log.Info(" mediatorId  " + mediatorId);
        MainPanel? main = (Facade?.RetrieveMediator(mediatorId) as MainPanelMediator)?.panel;
        if (main == null)
        {
            Log.Error(" main panel mediator is null ");
            return Vector3.Zero;
        }
        UIWidget? target = rewardType switch
        {
            LevelRewardInfo.COIN => main.Sprite2d_coin,
            LevelRewardInfo.DOUBLE_CAR => main.BottomRightContainer?.sprite2d_icon_double_car,
            LevelRewardInfo.BOMB_CAR => main.BottomLeftContainer?.sprite2d_icon_bomb_car,
            _ => null,
        };
        return target?.Transform.Position ?? Vector3.Zero;
    }

    /// <summary>The player's count of the reward kind: bomb cars, double cars or coins; 0 for another kind.</summary>
    public int getStartValueByRewardType(int rewardType)
    {
        UserInfo user = UserInfo.Instance;
        return rewardType switch
        {
            LevelRewardInfo.BOMB_CAR => user.BombCarCount,
            LevelRewardInfo.DOUBLE_CAR => user.DoubleCarCount,
            LevelRewardInfo.COIN => user.Coin,
            _ => 0,
        };
    }

    /// <summary>Sets the player's count of the reward kind; another kind changes nothing.</summary>
    public void setTargetValueByRewardType(int rewardType, int value)
    {
        UserInfo user = UserInfo.Instance;
        switch (rewardType)
        {
            case LevelRewardInfo.BOMB_CAR:
                user.BombCarCount = value;
                break;
            case LevelRewardInfo.DOUBLE_CAR:
                user.DoubleCarCount = value;
                break;
            case LevelRewardInfo.COIN:
                user.Coin = value;
                break;
        }
    }
}

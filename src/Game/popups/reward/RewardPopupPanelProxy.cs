using System.Globalization;
using Vellmark.Engine.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The pass reward the popup hands out, and its rows.</summary>
public sealed class RewardPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const string NAME = "RewardPopupPanelProxy";

    public PassRewardVO? rewardVO;

    public void init(PassRewardVO? rewardVO) => this.rewardVO = rewardVO;

    /// <summary>
    /// Coins give one row of their amount; a gift gives one row per comma-separated part "name_type_count";
    /// a red packet gives none. A part or an amount that cannot be read is skipped with an error log.
    /// </summary>
    public List<RewardListItemVO> getRewardListData()
    {
        var rows = new List<RewardListItemVO>();
        PassRewardVO? reward = rewardVO;
        if (reward == null) return rows;
        if (reward.isCoin())
        {
            if (tryCount(reward.reward_content, out int amount)) rows.Add(new RewardListItemVO(reward, 0, amount));
            else Log.Error("Pass reward {0}: coin amount \"{1}\" is not a number", reward.id, reward.reward_content);
        }
        else if (reward.isGift())
        {
            foreach (string part in reward.reward_content.Split(','))
            {
                string[] fields = part.Split('_');
                if (fields.Length == 3 && tryCount(fields[1], out int type) && tryCount(fields[2], out int count)) rows.Add(new RewardListItemVO(reward, type, count));
                else Log.Error("Pass reward {0}: gift part \"{1}\" is not name_type_count", reward.id, part);
            }
        }
        return rows;
    }

    private static bool tryCount(string text, out int value) => int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}

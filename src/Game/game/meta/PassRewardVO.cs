namespace Vellmark.Game.Play;

/// <summary>One clearance reward: 1 coin, 2 gift, 3 red packet.</summary>
public sealed class PassRewardVO
{
    public int id;
    public int pass_id;
    public int reward_type;
    public string reward_content = "";

    /// <summary>The game level the reward is for; set when a layer's rows are read, not from the table.</summary>
    public int GameLevel { get; set; }

    public bool isCoin() => reward_type == 1;

    public bool isGift() => reward_type == 2;

    public bool isRedPacket() => reward_type == 3;

    public string getRewardCountDesc()
    {
        if (string.IsNullOrEmpty(reward_content)) return "0";
        if (isCoin() || isRedPacket()) return reward_content;
        return isGift() ? "x1" : "";
    }
}

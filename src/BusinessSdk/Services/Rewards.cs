using System.Text.Json.Nodes;
using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.State;

namespace Vellmark.BusinessSdk.Services;

/// <summary>The one-time rewards: the Gildcar collection, the new-user reward and the newbie red packet.</summary>
internal sealed class Rewards(SdkContext ctx, Wallet wallet, Withdrawals withdrawals)
{
    public const int GildcarSource = 10;
    public const int NewUserSource = 11;

    /// <summary>The collection's payout once all its cars are made: a transfer to WeChat, answered "redpacket_got" with source 10.</summary>
    public void ClaimGildcar()
    {
        SdkState st = ctx.State;
        int missing = ctx.Settings.GildcarCars - st.Total2048;
        if (st.Car2048RewardTaken)
        {
            Got(4002, "奖励已领取", "gildcar", "", GildcarSource);
            return;
        }
        if (missing > 0)
        {
            Got(4001, $"再集齐{missing}辆车即可领取", "gildcar", "", GildcarSource);
            return;
        }
        st.Car2048RewardTaken = true;
        withdrawals.AddTransfer(ctx.Settings.GildcarRewardFen, "Gildcar集齐奖励");
        Got(0, "领取成功", "gildcar", Yuan.Format(ctx.Settings.GildcarRewardFen), GildcarSource);
    }

    /// <summary>The new-user reward once the score task is done: a transfer to WeChat, answered "redpacket_got" with source 11.</summary>
    public void ClaimNewUserReward()
    {
        SdkState st = ctx.State;
        if (st.NewUserRewardTaken)
        {
            Got(5001, "奖励已领取", "newuser", "", NewUserSource);
            return;
        }
        if (st.Score < ctx.Settings.NewUserRewardMinScore)
        {
            Got(5002, "完成新人任务后即可领取", "newuser", "", NewUserSource);
            return;
        }
        st.NewUserRewardTaken = true;
        withdrawals.AddTransfer(ctx.Settings.NewUserRewardFen, "新人奖励");
        Got(0, "领取成功", "newuser", Yuan.Format(ctx.Settings.NewUserRewardFen), NewUserSource);
    }

    public void NewUserRewardStarted()
    {
        if (ctx.State.NewUserRewardStarted) return;
        ctx.State.NewUserRewardStarted = true;
        ctx.MarkDirty();
    }

    /// <summary>{"phase1Score","phase2Score","phase3Score","activeDate"}.</summary>
    public string NewUserRewardInfoText() => AnswerRecords.Text(new JsonObject
    {
        ["phase1Score"] = ctx.Settings.NewUserPhase1Score,
        ["phase2Score"] = ctx.Settings.NewUserPhase2Score,
        ["phase3Score"] = ctx.Settings.NewUserPhase3Score,
        ["activeDate"] = ctx.ActiveDay,
    });

    /// <summary>The newbie red packet (off unless the settings open it), answered "new_reward_got" with the fen paid.</summary>
    public void ClaimNewbiePacket()
    {
        SdkState st = ctx.State;
        if (!ctx.Settings.NewbiePacketOpen || st.NewbiePacketTaken)
        {
            string msg = st.NewbiePacketTaken ? "新手红包已领取" : "新手红包未开放";
            ctx.Answers.Enqueue(ActionNames.NewRewardGot, AnswerRecords.Amount(1, msg, 0));
            return;
        }
        st.NewbiePacketTaken = true;
        ctx.MarkDirty();
        wallet.Credit(ctx.Settings.NewbiePacketFen, "newbie red packet");
        ctx.Answers.Enqueue(ActionNames.NewRewardGot, AnswerRecords.Amount(0, "领取成功", ctx.Settings.NewbiePacketFen));
    }

    private void Got(int code, string msg, string configId, string amount, int source) =>
        ctx.Answers.Enqueue(ActionNames.RedPacketGot, AnswerRecords.RedPacketGot(code, msg, configId, amount, 0, false, source));
}

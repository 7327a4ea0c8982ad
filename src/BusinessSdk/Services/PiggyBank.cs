using System.Text.Json.Nodes;
using Vellmark.BusinessSdk.Answers;

namespace Vellmark.BusinessSdk.Services;

/// <summary>
/// The piggy bank: a share of every paid red packet goes in; once a day the player may take it all.
/// The game reads its balance in ten-thousandths of a yuan.
/// </summary>
internal sealed class PiggyBank(SdkContext ctx, Wallet wallet)
{
    public const float RewardCloseDelay = 1f;

    public bool IsOpen => ctx.Settings.PiggyOpen;

    /// <summary>Puts the share of a paid packet in; returns what went in, in fen.</summary>
    public long AddShare(long packetFen)
    {
        if (!IsOpen) return 0;
        long share = packetFen * ctx.Settings.PiggySharePercent / 100;
        if (share <= 0) return 0;
        ctx.State.PiggyFen += share;
        ctx.MarkDirty();
        return share;
    }

    // The game asks every 10 s while the board plays: the text is written again only when it changes.
    private string? _configText;
    private long _configBalance;
    private bool _configDrawStatus;

    /// <summary>{"balance","drawStatus"}; the text "null" while the piggy bank is not offered.</summary>
    public string ConfigText()
    {
        if (!IsOpen) return "null";
        long balance = Yuan.ToTenThousandths(ctx.State.PiggyFen);
        bool drawStatus = !ctx.Daily.PiggySmashed;
        if (_configText == null || balance != _configBalance || drawStatus != _configDrawStatus)
        {
            _configText = AnswerRecords.Text(new JsonObject { ["balance"] = balance, ["drawStatus"] = drawStatus });
            _configBalance = balance;
            _configDrawStatus = drawStatus;
        }
        return _configText;
    }

    /// <summary>Takes the balance into the cash: "smash" now and, on success, "smash_reward_close" a moment later.</summary>
    public void Smash()
    {
        if (!IsOpen)
        {
            ctx.Answers.Enqueue(ActionNames.Smash, AnswerRecords.Amount(3, "存钱罐未开放", 0));
            return;
        }
        if (ctx.Daily.PiggySmashed)
        {
            ctx.Answers.Enqueue(ActionNames.Smash, AnswerRecords.Amount(1, "今日已领取，明日再来", 0));
            return;
        }
        long fen = ctx.State.PiggyFen;
        if (fen <= 0)
        {
            ctx.Answers.Enqueue(ActionNames.Smash, AnswerRecords.Amount(2, "存钱罐还是空的", 0));
            return;
        }
        ctx.State.PiggyFen = 0;
        ctx.Daily.PiggySmashed = true;
        ctx.MarkDirty();
        wallet.Credit(fen, "piggy bank");
        long amount = Yuan.ToTenThousandths(fen);
        ctx.Answers.Enqueue(ActionNames.Smash, AnswerRecords.Amount(0, "领取成功", amount));
        ctx.Answers.Enqueue(ActionNames.SmashRewardClose, AnswerRecords.Amount(0, "领取成功", amount), RewardCloseDelay);
    }
}

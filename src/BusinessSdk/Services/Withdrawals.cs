using System.Text.Json.Nodes;
using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.Settings;
using Vellmark.BusinessSdk.State;
using Vellmark.Engine.Core;

namespace Vellmark.BusinessSdk.Services;

/// <summary>WeChat binding, withdrawals from the cash, reward transfers and their records.</summary>
internal sealed class Withdrawals(SdkContext ctx, WithdrawRules rules, Wallet wallet)
{
    public const int NotBound = 1;
    public const int NoSuchAmount = 2;
    public const int AmountUsedUp = 3;
    public const int NoChanceToday = 4;
    public const int NotEnoughCash = 5;

    public bool IsBound => ctx.State.WeChatBound;

    /// <summary>Binds the (simulated) WeChat account and answers "wxbind".</summary>
    public void Bind()
    {
        SdkState st = ctx.State;
        if (!st.WeChatBound)
        {
            st.WeChatBound = true;
            st.WeChatName = "微信用户" + st.UserId[Math.Max(0, st.UserId.Length - 4)..];
            ctx.MarkDirty();
        }
        ctx.Answers.Enqueue(ActionNames.WxBind, AnswerRecords.CodeMsg(0, "绑定成功"));
    }

    /// <summary>The account deletion of the settings popup: the binding goes.</summary>
    public void Unbind()
    {
        if (!ctx.State.WeChatBound) return;
        ctx.State.WeChatBound = false;
        ctx.State.WeChatName = "";
        ctx.MarkDirty();
    }

    /// <summary>Withdraws the amount with that id and answers "withdraw"; returns the answer's code and message.</summary>
    public (int Code, string Msg) Request(int id)
    {
        (int code, string msg) = TryWithdraw(id);
        ctx.Answers.Enqueue(ActionNames.Withdraw, AnswerRecords.Withdraw(code, msg));
        return (code, msg);
    }

    /// <summary>A reward paid straight to WeChat: a record under review, the cash untouched.</summary>
    public void AddTransfer(long fen, string info) => AddRecord(fen, info);

    /// <summary>Answers "withdraw_record" with the records after <paramref name="maxId"/>, newest first.</summary>
    public void SendRecords(int maxId)
    {
        var list = new List<WithdrawalRecord>();
        for (int i = ctx.State.Withdrawals.Count - 1; i >= 0; i--)
        {
            if (ctx.State.Withdrawals[i].Id > maxId) list.Add(ctx.State.Withdrawals[i]);
        }
        ctx.Answers.Enqueue(ActionNames.WithdrawRecord, AnswerRecords.WithdrawRecords(list));
    }

    /// <summary>Records whose review time has passed succeed; the game is told to refresh.</summary>
    public void CompleteReviews()
    {
        long now = ctx.NowUnix;
        bool any = false;
        foreach (WithdrawalRecord r in ctx.State.Withdrawals)
        {
            if (r.Status != WithdrawalRecord.Reviewing || r.ReviewUntil > now) continue;
            r.Status = WithdrawalRecord.Succeeded;
            r.Msg = "已到账";
            any = true;
        }
        if (!any) return;
        ctx.MarkDirty();
        ctx.Answers.EnqueueLatest(ActionNames.WithdrawUpdate, AnswerRecords.Empty());
    }

    /// <summary>{"withdrawConfigs":[{id, balance, residue, type, daysUp}]}; daysUp 1 means "come back tomorrow".</summary>
    public string ConfigText()
    {
        var configs = new JsonArray();
        int daysUp = ctx.Daily.WithdrawsLeft > 0 ? 0 : 1;
        foreach (WithdrawAmountSetting a in ctx.Settings.WithdrawAmounts)
        {
            configs.Add(new JsonObject
            {
                ["id"] = a.Id,
                ["balance"] = Yuan.ToFloat(a.Fen),
                ["residue"] = rules.Residue(a),
                ["type"] = a.Type,
                ["daysUp"] = daysUp,
            });
        }
        return AnswerRecords.Text(new JsonObject { ["withdrawConfigs"] = configs });
    }

    private (int, string) TryWithdraw(int id)
    {
        SdkState st = ctx.State;
        WithdrawAmountSetting? amount = rules.Find(id);
        if (!st.WeChatBound) return (NotBound, "请先绑定微信");
        if (amount == null) return (NoSuchAmount, "提现金额不存在");
        if (rules.Residue(amount) <= 0) return (AmountUsedUp, "该金额的提现次数已用完");
        if (ctx.Daily.WithdrawsLeft <= 0) return (NoChanceToday, "今日提现次数已用完，明日再来");
        if (amount.Fen > st.CashFen) return (NotEnoughCash, "余额不足");
        // Chances first, so the red dot pushed with the new cash already sees them spent.
        st.WithdrawUsed[id] = st.WithdrawUsed.GetValueOrDefault(id) + 1;
        ctx.Daily.WithdrawsLeft--;
        wallet.TryDebit(amount.Fen, "withdrawal " + id);
        AddRecord(amount.Fen, "微信提现");
        Log.Info("Business SDK withdrawal of {0} yuan submitted", Yuan.Format(amount.Fen));
        return (0, "提现申请已提交，预计很快到账");
    }

    private void AddRecord(long fen, string info)
    {
        ctx.State.Withdrawals.Add(new WithdrawalRecord
        {
            Id = ctx.State.NextRecordId++,
            Date = ctx.NowText,
            Fen = fen,
            Status = WithdrawalRecord.Reviewing,
            Msg = "审核中",
            Info = info,
            ReviewUntil = ctx.NowUnix + ctx.Settings.WithdrawReviewSeconds,
        });
        ctx.MarkDirty();
    }
}

using System.Text.Json.Nodes;
using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.Pages;
using Vellmark.BusinessSdk.Settings;

namespace Vellmark.BusinessSdk.Services;

/// <summary>
/// The stand-in's answers to the main screen's remaining questions: the floating and red-car red
/// packets' countdowns, the withdraw amounts as a list, the withdraw hint, the yuan-bao and new-reward
/// flags, and the daily task and its page (the task page stands in for both task entries).
/// </summary>
internal sealed class MainScreenAnswers(SdkServices sdk)
{
    /// <summary>Seconds between floating red packets, and before a red car may come.</summary>
    public const long FloatRewardSeconds = 60;
    public const long RedCarSeconds = 90;

    private SdkContext Ctx => sdk.Context;

    public long FloatRewardCD() => FloatRewardSeconds;

    public long RedCarCD() => RedCarSeconds;

    /// <summary>[{"id","amount","type","draw"}] per withdraw amount, in yuan; none is a lucky-draw prize.</summary>
    public string WithdrawConfigText()
    {
        var list = new JsonArray();
        foreach (WithdrawAmountSetting a in Ctx.Settings.WithdrawAmounts)
            list.Add(new JsonObject { ["id"] = a.Id, ["amount"] = Yuan.ToFloat(a.Fen), ["type"] = a.Type, ["draw"] = false });
        return list.ToJsonString();
    }

    /// <summary>The withdraw hint, the same record as the guide bubble's.</summary>
    public string WithdrawInfoText() => sdk.Hints.GuideBubbleText();

    /// <summary>The yuan-bao mode is closed, so its withdraw has nothing to point at.</summary>
    public bool WithdrawGoldRedDot() => false;

    public bool HasNewReward() => Ctx.Settings.NewbiePacketOpen && !Ctx.State.NewbiePacketTaken;

    public bool DailyTaskOpen() => Ctx.Settings.TaskOpen;

    /// <summary>{"merges","score","made2048"}: today's counts.</summary>
    public string DailyTaskInfoText() => AnswerRecords.Text(new JsonObject
    {
        ["merges"] = Ctx.Daily.Merges,
        ["score"] = Ctx.Daily.Score,
        ["made2048"] = Ctx.Daily.Made2048,
    });

    public void OpenTasks() => sdk.Pages.Open(SdkPageKind.TaskRedPackets);

    /// <summary>Today's 2048 cars made.</summary>
    public int DailyBear() => Ctx.Daily.Made2048;
}

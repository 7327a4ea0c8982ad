/*
 * Checks withdrawals from the earned cash: the refusals, the review, the records, the list of
 * amounts and the red dot. Tests earn cash with Earn, bind WeChat with wxBind and then call
 * withdraw with the id of an amount. A good withdrawal lowers the cash and the day's remaining
 * chances at once and adds a record, which changes status when the review time has passed on the
 * harness clock. Amount 1 is 30 fen, and most of the sums here rest on it.
 */
using System.Text.Json.Nodes;
using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.Settings;

namespace Vellmark.BusinessSdk.Tests.Services;

public class WithdrawalsTests
{
    /// <summary>
    /// The fixed packet size makes the cash predictable, and with no first wait or cooldown Earn
    /// can be repeated at once. A piggy share of 0 keeps that bank out of these tests.
    /// </summary>
    private static SdkSettings Settings(long packetFen = 50, int perDay = 3) => new()
    {
        TimedPacket = new MinMax(packetFen, packetFen),
        TimedPacketFirstSeconds = 0,
        TimedPacketCooldownSeconds = 0,
        PiggySharePercent = 0,
        WithdrawsPerDay = perDay,
        WithdrawReviewSeconds = 30,
    };

    private static void Earn(SdkHarness h)
    {
        h.TakeOffer(6);
        h.Drain();
    }

    /// <summary>
    /// 50 fen less 30 leave 20, and 2 of the 3 daily chances remain. The record starts with status
    /// 6 and turns to 1 after the 30 seconds of review.
    /// </summary>
    [Fact]
    public void Withdrawal_LowersTheCash_AddsARecord_WhichSucceedsAfterReview()
    {
        using var h = new SdkHarness(Settings());
        Earn(h);
        h.Call("wxBind");
        h.DrainAndClear();

        h.Call("withdraw", 1);
        h.Drain();

        Assert.Equal(0, (int)h.Single(ActionNames.Withdraw)["code"]!);
        Assert.Equal(0.2f, (float)h.Single(ActionNames.SyncAmount)["cashAmount"]!);
        Assert.Equal("0.20", h.Call<string>("getUserAmount"));
        Assert.Equal(2, h.Call<int>("getWithdrawRemain"));
        h.Received.Clear();
        h.Call("getWithdrawRecord", 0);
        h.Drain();
        JsonObject record = (JsonObject)Assert.Single(h.Single(ActionNames.WithdrawRecord)["data"]!.AsArray())!;
        Assert.Equal("0.30", (string)record["amount"]!);
        Assert.Equal(6, (int)record["status"]!);
        Assert.Equal("2024-03-10 12:00:00", (string)record["date"]!);

        h.Received.Clear();
        h.Clock.Advance(TimeSpan.FromSeconds(30));
        // The clock has passed the review, but frames must run for the update to be sent and
        // delivered; 70 frames are a little over one second at 60 a second.
        h.RunFrames(70);
        Assert.Single(h.AnswersOf(ActionNames.WithdrawUpdate));
        h.Call("getWithdrawRecord", 0);
        h.Drain();
        Assert.Equal(1, (int)h.Single(ActionNames.WithdrawRecord)["data"]![0]!["status"]!);
    }

    /// <summary>
    /// Each row holds a name, the steps before the refused call, the amount id and the expected
    /// code. The steps clear the other obstacles: for a used-up amount, two packets give 100 fen,
    /// so 70 remain after the first withdrawal and lack of cash cannot be the cause.
    /// </summary>
    public static TheoryData<string, Action<SdkHarness>, int, int> Refusals => new()
    {
        { "not bound", Earn, 1, 1 },
        { "no such amount", h => { Earn(h); h.Call("wxBind"); }, 42, 2 },
        { "welfare amount used up", h => { Earn(h); Earn(h); h.Call("wxBind"); h.Call("withdraw", 1); }, 1, 3 },
        { "no chance left today", h => { Earn(h); Earn(h); h.Call("wxBind"); h.Call("withdraw", 2); }, 1, 4 },
        { "not enough cash", h => { Earn(h); h.Call("wxBind"); }, 3, 5 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Withdrawal_Refused_ChangesNothing(string name, Action<SdkHarness> setup, int amountId, int code)
    {
        // The name picks the limit: with one chance a day, the withdrawal in that row's setup uses
        // it up. Renaming the row without changing this test would leave chances over.
        using var h = new SdkHarness(Settings(perDay: name == "no chance left today" ? 1 : 3));
        setup(h);
        // Drops the answers from the setup, including its own withdrawal and cash update, so the
        // checks below see just the refused call.
        h.DrainAndClear();
        string cash = h.Call<string>("getUserAmount")!;
        int remain = h.Call<int>("getWithdrawRemain");

        h.Call("withdraw", amountId);
        h.Drain();

        Assert.Equal(code, (int)h.Single(ActionNames.Withdraw)["code"]!);
        Assert.NotEmpty((string)h.Single(ActionNames.Withdraw)["msg"]!);
        Assert.Equal(cash, h.Call<string>("getUserAmount"));
        Assert.Equal(remain, h.Call<int>("getWithdrawRemain"));
        Assert.Empty(h.AnswersOf(ActionNames.SyncAmount));
    }

    /// <summary>
    /// One packet of 20 fen does not reach the 30 of amount 1, two make 40 and bring the first
    /// push. The withdrawal leaves 10 fen and no chance for the day, which brings the second.
    /// Received is not cleared, so the count runs on from 1 to 2.
    /// </summary>
    [Fact]
    public void RedDot_IsPushedWhenTheCashFirstCoversAnAmount_AndWhenItNoLongerDoes()
    {
        using var h = new SdkHarness(Settings(packetFen: 20, perDay: 1));
        Earn(h);
        Assert.Empty(h.AnswersOf(ActionNames.WithdrawRedDot));
        Assert.False(h.Call<bool>("hasWithdraw"));

        Earn(h);
        Assert.Single(h.AnswersOf(ActionNames.WithdrawRedDot));
        Assert.True(h.Call<bool>("hasWithdraw"));
        Assert.Contains("\"phase\":3", h.Call<string>("getGuideBubblesText"));

        h.Call("wxBind");
        h.Call("withdraw", 1);
        h.Drain();
        Assert.Equal(2, h.AnswersOf(ActionNames.WithdrawRedDot).Count);
        Assert.False(h.Call<bool>("hasWithdraw"));
    }

    [Fact]
    public void NewWithdrawConfig_ListsEveryAmount_WithWhatIsLeft()
    {
        using var h = new SdkHarness(Settings(packetFen: 40, perDay: 1));
        Earn(h);
        h.Call("wxBind");
        h.Call("withdraw", 1);

        JsonArray configs = JsonNode.Parse(h.Call<string>("getNewWithdrawConfig")!)!["withdrawConfigs"]!.AsArray();

        Assert.Equal(h.Settings.WithdrawAmounts.Count, configs.Count);
        JsonNode first = configs[0]!;
        Assert.Equal(1, (int)first["id"]!);
        Assert.Equal(0.3f, (float)first["balance"]!);
        // The amount just withdrawn stays in the list, with nothing left of it.
        Assert.Equal(0, (int)first["residue"]!);
        Assert.Equal(1, (int)first["type"]!);
        Assert.Equal(1, (int)first["daysUp"]!);
        Assert.Equal(2, (int)configs[3]!["type"]!);
    }

    /// <summary>
    /// Ids start at 1, so asking after 0 gives both records, and asking after 1 gives the second
    /// alone.
    /// </summary>
    [Fact]
    public void Records_AreNewestFirst_AfterTheGivenId()
    {
        using var h = new SdkHarness(Settings(packetFen: 100));
        Earn(h);
        h.Call("wxBind");
        h.Call("withdraw", 1);
        h.Call("withdraw", 2);
        h.DrainAndClear();

        h.Call("getWithdrawRecord", 0);
        h.Call("getWithdrawRecord", 1);
        h.Drain();

        List<JsonObject> answers = h.AnswersOf(ActionNames.WithdrawRecord);
        Assert.Equal([2, 1], answers[0]["jsonData"]!["data"]!.AsArray().Select(r => (int)r!["id"]!));
        Assert.Equal([2], answers[1]["jsonData"]!["data"]!.AsArray().Select(r => (int)r!["id"]!));
    }

    /// <summary>
    /// The cash would cover the amount, so code 1 can come from the missing binding alone.
    /// </summary>
    [Fact]
    public void Unbind_MakesTheNextWithdrawalAskForBinding()
    {
        using var h = new SdkHarness(Settings());
        Earn(h);
        h.Call("wxBind");
        Assert.True(h.Call<bool>("isWXBind"));
        h.Call("unBindWX");
        Assert.False(h.Call<bool>("isWXBind"));
        h.DrainAndClear();

        h.Call("withdraw", 1);
        h.Drain();
        Assert.Equal(1, (int)h.Single(ActionNames.Withdraw)["code"]!);
    }
}

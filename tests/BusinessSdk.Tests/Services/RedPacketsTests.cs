/*
 * Checks how red packet offers are made, paid, refused and allowed to lapse. An offer arrives as a
 * RedPacketConfig answer, either asked for by source number through RequestOffer or sent unasked
 * after enough merges. Its configId is then passed to getRedPacketReward, with a flag for taking
 * it with a video, and a RedPacketGot answer reports the code and amount. Amounts are set in fen
 * and reported in yuan, so 50 becomes "0.50". The harness clock decides the day and the countdown,
 * so tests move it instead of waiting.
 */
using System.Text.Json.Nodes;
using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.Settings;

namespace Vellmark.BusinessSdk.Tests.Services;

public class RedPacketsTests
{
    /// <summary>
    /// Equal ends in each MinMax make the random amounts certain, and a first wait of zero lets a
    /// timed packet be asked for at once.
    /// </summary>
    private static SdkSettings Fixed() => new()
    {
        TimedPacket = new MinMax(50, 50),
        TimedPacketFirstSeconds = 0,
        MergePacket = new MinMax(20, 20),
        MergeOfferEvery = 3,
        MergeOffersPerDay = 2,
        PiggySharePercent = 20,
        VideoPacketPercent = 200,
    };

    [Fact]
    public void TimedPacket_PaidDirectly_CreditsCashAndPiggy_ThenRestartsItsCountdown()
    {
        using var h = new SdkHarness(Fixed());
        JsonObject offer = h.RequestOffer(6);
        Assert.Equal(3, (int)offer["type"]!);
        Assert.Equal(0.5f, (float)offer["value"]!);
        h.Received.Clear();

        h.Call("getRedPacketReward", (string)offer["configId"]!, false);
        // Taken before Drain runs any frames, so the delay of the closing answer is measured from
        // the call.
        int callFrame = h.Frame;
        h.Drain();

        JsonObject got = h.Single(ActionNames.RedPacketGot);
        Assert.Equal(0, (int)got["code"]!);
        Assert.Equal("0.50", (string)got["amount"]!);
        // 20 percent of the 50 fen is 10 fen, which the piggy bank shows as 1000, or 100 units a
        // fen.
        Assert.Equal(1000, (int)got["piggy"]!);
        Assert.Equal(6, (int)got["realSource"]!);
        Assert.Equal(0.5f, (float)h.Single(ActionNames.SyncAmount)["cashAmount"]!);
        Assert.Equal("0.50", h.Call<string>("getUserAmount"));
        Assert.Contains("\"balance\":1000", h.Call<string>("getPiggyBankConfig"));
        Assert.Equal(h.Settings.TimedPacketCooldownSeconds, h.Call<long>("getCDRewardCD"));

        List<string> order = h.Answers.Select(a => (string)a["action"]!).ToList();
        Assert.True(order.IndexOf(ActionNames.RedPacketGot) < order.IndexOf(ActionNames.RedPacketRewardClose));
        // The index found in Answers is used in Received, which works because both list the same
        // answers in the same order. At 60 frames a second, 1.5 seconds are 90 frames between the
        // call and the close.
        int closeFrame = h.Received[order.IndexOf(ActionNames.RedPacketRewardClose)].Frame;
        Assert.True((closeFrame - callFrame) / 60f >= 1.5f);

        // Moving the clock by the whole cooldown brings the countdown to exactly zero.
        h.Clock.Advance(TimeSpan.FromSeconds(h.Settings.TimedPacketCooldownSeconds));
        Assert.Equal(0, h.Call<long>("getCDRewardCD"));
    }

    [Fact]
    public void Offer_TakenWithAVideo_PaysTheVideoShare()
    {
        using var h = new SdkHarness(Fixed());
        JsonObject offer = h.RequestOffer(6);
        h.Received.Clear();

        h.Call("getRedPacketReward", (string)offer["configId"]!, true);
        h.Drain();

        // 200 percent of 50 fen is 100 fen.
        Assert.Equal("1.00", (string)h.Single(ActionNames.RedPacketGot)["amount"]!);
        Assert.True((bool)h.Single(ActionNames.RedPacketGot)["hasExtraRewardv2"]!);
    }

    [Fact]
    public void MergeOffers_ComeUnaskedEverySoManyMerges_UpToTheDaysLimit()
    {
        using var h = new SdkHarness(Fixed());

        int[] sinceOffer = Enumerable.Range(0, 9).Select(_ => h.Call<int>("syntheticCheck")).ToArray();
        h.Drain();

        // The count returns to 0 on the third and sixth merge, where an offer is made. With both
        // of the day's offers used, the ninth merge counts on to 3 and no third offer follows.
        Assert.Equal([1, 2, 0, 1, 2, 0, 1, 2, 3], sinceOffer);
        List<JsonObject> offers = h.AnswersOf(ActionNames.RedPacketConfig);
        Assert.Equal(2, offers.Count);
        JsonObject config = (JsonObject)offers[0]["jsonData"]!["config"]!;
        Assert.Equal(9, (int)config["realSource"]!);
        Assert.True((bool)config["showRedUI"]!);
        Assert.Equal("0", (string)offers[0]["jsonData"]!["code"]!);
    }

    /// <summary>
    /// Closing the offer does not use it up. The first claim pays 200 percent of 20 fen, and the
    /// second, for the same id, gets 2002 and leaves the cash at 0.40.
    /// </summary>
    [Fact]
    public void MergeOffer_ClosedWithoutTaking_StaysPayableToday_AndPaysOnce()
    {
        using var h = new SdkHarness(Fixed());
        for (int i = 0; i < 3; i++) h.Call("syntheticCheck");
        h.Drain();
        string id = (string)h.Single(ActionNames.RedPacketConfig)["config"]!["configId"]!;
        h.Call("onCombineRedPacketClose");
        h.Received.Clear();

        h.Call("getRedPacketReward", id, true);
        h.Call("getRedPacketReward", id, true);
        h.Drain();

        List<JsonObject> got = h.AnswersOf(ActionNames.RedPacketGot);
        Assert.Equal([0, 2002], got.Select(g => (int)g["jsonData"]!["code"]!));
        Assert.Equal("0.40", h.Call<string>("getUserAmount"));
    }

    [Fact]
    public void Offers_LapseWithTheirDay()
    {
        using var h = new SdkHarness(Fixed());
        string id = (string)h.RequestOffer(6)["configId"]!;
        // The clock moves one day on between offer and claim, so the id is known but out of date
        // and gets 2001 without any cash.
        h.Clock.Now = h.Clock.Now.AddDays(1);
        h.Received.Clear();

        h.Call("getRedPacketReward", id, false);
        h.Drain();

        Assert.Equal(2001, (int)h.Single(ActionNames.RedPacketGot)["code"]!);
        Assert.Equal("0.00", h.Call<string>("getUserAmount"));
    }

    /// <summary>
    /// While the packet is untaken, asking again returns the same configId, so repeated requests
    /// cannot pile up several payable offers. After the claim, source 7 answers 1003, and the cash
    /// holds a single payment of 1.00.
    /// </summary>
    [Fact]
    public void NewUserPacket_AskedAgain_GivesTheSameOffer_AndOnceTakenIsRefused()
    {
        using var h = new SdkHarness(Fixed());
        JsonObject first = h.RequestOffer(7);
        JsonObject again = h.RequestOffer(7);
        Assert.Equal((string)first["configId"]!, (string)again["configId"]!);
        Assert.False((bool)first["closeable"]!);

        h.Call("getRedPacketReward", (string)first["configId"]!, false);
        // Clearing here removes the earlier config and payment answers, so that the refusal is
        // what Single finds below.
        h.DrainAndClear();
        h.Call("getRedPacketRewardConfig", 7);
        h.Drain();

        Assert.Equal("1003", (string)h.Single(ActionNames.RedPacketConfig)["code"]!);
        Assert.Equal("1.00", h.Call<string>("getUserAmount"));
    }

    [Fact]
    public void FloatingPacket_IsOfferedForTakingWithAVideo()
    {
        using var h = new SdkHarness(Fixed());
        JsonObject offer = h.RequestOffer(1);
        Assert.Equal(1, (int)offer["realSource"]!);
        Assert.True((bool)offer["hasExtraRewardv2"]!);
    }
}

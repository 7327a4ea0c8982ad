/*
 * Checks three one-time rewards: the one for making enough cars, the one for the new user's score
 * task and the newbie packet. Each test meets the reward's condition, claims it twice in a row and
 * drains once, so the answers come back as a success followed by a refusal code. The rewards
 * differ in where the money goes, which the tests read from the cash amount or the withdraw
 * records.
 */
using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.Settings;

namespace Vellmark.BusinessSdk.Tests.Services;

public class RewardsTests
{
    /// <summary>
    /// 80000 fen are paid out as 800.00. The cash stays at 0.00 because the money goes straight
    /// into a withdraw record.
    /// </summary>
    [Fact]
    public void Gildcar_WithEveryCarMade_PaysOnceToWeChat()
    {
        using var h = new SdkHarness(new SdkSettings { GildcarCars = 3, GildcarRewardFen = 80000 });
        for (int i = 0; i < 3; i++) h.Call("report2048");
        h.DrainAndClear();

        h.Call("getCard2048Reward");
        h.Call("getCard2048Reward");
        h.Call("getWithdrawRecord", 0);
        h.Drain();

        var got = h.AnswersOf(ActionNames.RedPacketGot);
        Assert.Equal([0, 4002], got.Select(g => (int)g["jsonData"]!["code"]!));
        Assert.All(got, g => Assert.Equal(10, (int)g["jsonData"]!["realSource"]!));
        Assert.Equal("800.00", (string)got[0]["jsonData"]!["amount"]!);
        Assert.True(h.Call<bool>("hasGetCar2048Reward"));
        Assert.Equal("0.00", h.Call<string>("getUserAmount"));
        Assert.Equal("800.00", (string)h.Single(ActionNames.WithdrawRecord)["data"]![0]!["amount"]!);
    }

    /// <summary>
    /// A score of 300 just meets the minimum of 300, so the limit itself counts as reached. The
    /// second claim gets 5001.
    /// </summary>
    [Fact]
    public void NewUserReward_AfterTheScoreTask_PaysOnce()
    {
        using var h = new SdkHarness(new SdkSettings { NewUserRewardMinScore = 300, NewUserRewardFen = 88800 });
        h.Call("onScore", 300);
        h.Call("onNewUserRewardStart");

        h.Call("getNewUserReward");
        h.Call("getNewUserReward");
        h.Drain();

        var got = h.AnswersOf(ActionNames.RedPacketGot);
        Assert.Equal([0, 5001], got.Select(g => (int)g["jsonData"]!["code"]!));
        Assert.All(got, g => Assert.Equal(11, (int)g["jsonData"]!["realSource"]!));
        Assert.Equal("888.00", (string)got[0]["jsonData"]!["amount"]!);
        Assert.True(h.Call<bool>("hasGetNewReward"));
    }

    [Fact]
    public void NewbiePacket_WhenOpened_PaysOnceIntoTheCash()
    {
        using var h = new SdkHarness(new SdkSettings { NewbiePacketOpen = true, NewbiePacketFen = 100 });
        Assert.True(h.Call<bool>("isNewRedOpen"));

        h.Call("getNewReward");
        h.Call("getNewReward");
        h.Drain();

        var got = h.AnswersOf(ActionNames.NewRewardGot);
        Assert.Equal([0, 1], got.Select(g => (int)g["jsonData"]!["code"]!));
        // This answer gives its amount as a whole number of fen, unlike the yuan text of
        // RedPacketGot; the 100 fen show up as 1.00 in the cash.
        Assert.Equal(100, (int)got[0]["jsonData"]!["amount"]!);
        Assert.Equal("1.00", h.Call<string>("getUserAmount"));
        // Taking the packet closes it, although the setting still has it open.
        Assert.False(h.Call<bool>("isNewRedOpen"));
    }
}

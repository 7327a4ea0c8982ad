/*
 * Checks the piggy bank, which sets aside a share of each paid red packet until it is smashed into
 * the cash. WithPacketPaid earns one packet and clears its answers; each test then smashes the
 * bank and compares its config, the answers and the cash balance.
 */
using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.Settings;

namespace Vellmark.BusinessSdk.Tests.Services;

public class PiggyBankTests
{
    /// <summary>
    /// The packet pays 50 fen and 20 percent of it, 10 fen, goes to the bank, whose balance reads
    /// 1000, or 100 units per fen. The share comes on top of the cash, which stays at 0.50.
    /// </summary>
    private static SdkHarness WithPacketPaid(bool piggyOpen = true)
    {
        var h = new SdkHarness(new SdkSettings { TimedPacket = new MinMax(50, 50), TimedPacketFirstSeconds = 0, PiggySharePercent = 20, PiggyOpen = piggyOpen });
        h.TakeOffer(6);
        h.DrainAndClear();
        return h;
    }

    [Fact]
    public void Smash_TakesTheBalanceIntoTheCash_ThenSendsTheRewardClose()
    {
        using var h = WithPacketPaid();
        Assert.Equal("""{"balance":1000,"drawStatus":true}""", h.Call<string>("getPiggyBankConfig"));

        h.Call("smashPiggyBank");
        h.Drain();

        // The order matters here: balance, smash result, then the close of the reward.
        Assert.Equal(["sync_amount", "smash", "smash_reward_close"], h.Answers.Select(a => (string)a["action"]!));
        Assert.Equal(1000, (int)h.Single(ActionNames.Smash)["amount"]!);
        Assert.Equal(0, (int)h.Single(ActionNames.SmashRewardClose)["code"]!);
        // 0.50 plus the 0.10 share.
        Assert.Equal("0.60", h.Call<string>("getUserAmount"));
        Assert.Equal("""{"balance":0,"drawStatus":false}""", h.Call<string>("getPiggyBankConfig"));
    }

    [Fact]
    public void Smash_SecondTimeToday_IsRefusedWithoutPaying()
    {
        using var h = WithPacketPaid();
        h.Call("smashPiggyBank");
        h.DrainAndClear();

        h.Call("smashPiggyBank");
        h.Drain();

        Assert.Equal(1, (int)h.Single(ActionNames.Smash)["code"]!);
        Assert.Empty(h.AnswersOf(ActionNames.SmashRewardClose));
        Assert.Equal("0.60", h.Call<string>("getUserAmount"));
    }

    [Fact]
    public void ClosedPiggyBank_HasNoConfig_TakesNoShare_AndRefusesTheSmash()
    {
        using var h = WithPacketPaid(piggyOpen: false);
        // A closed bank returns the text null, not an empty config.
        Assert.Equal("null", h.Call<string>("getPiggyBankConfig"));
        Assert.False(h.Call<bool>("isPiggyOpen"));

        h.Call("smashPiggyBank");
        h.Drain();
        Assert.Equal(3, (int)h.Single(ActionNames.Smash)["code"]!);
        Assert.Equal("0.50", h.Call<string>("getUserAmount"));
    }
}

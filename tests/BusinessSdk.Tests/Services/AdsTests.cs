/*
 * Covers how videos end and what that means for the answers and for red packets that depend on
 * them. With headless off, a video goes to the ScriptedPresenter and plays until the test calls
 * FinishAd, so the test decides when and how it ends. Draining then delivers the queued answers
 * for checking. Fail mode is tested separately, since there no video reaches the presenter.
 */
using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.Settings;

namespace Vellmark.BusinessSdk.Tests.Services;

public class AdsTests
{
    private const string Request = """{"ad_id":"200001","ad_type":"reward_video","ad_source":"200001"}""";

    /// <summary>
    /// Fixes the packet at 50 fen, available at once, and turns headless off so that videos stay
    /// open.
    /// </summary>
    private static SdkHarness Windowed() => new(new SdkSettings { TimedPacket = new MinMax(50, 50), TimedPacketFirstSeconds = 0 }, headless: false);

    [Theory]
    [InlineData(true, ActionNames.AdOver)]
    [InlineData(false, ActionNames.AdError)]
    public void Video_AnswersWhenItEnds_EchoingTheRequest(bool watched, string action)
    {
        using var h = Windowed();
        h.Scene.Interop.CallStatic(SdkHarness.Ad, "showAd", Request);
        // Thirty frames pass without an answer, because only the end of the video triggers one.
        h.RunFrames(30);
        Assert.Empty(h.Received);
        Assert.Equal(1, h.Presenter.AdsPlaying);

        h.Presenter.FinishAd(watched);
        h.Drain();

        var data = h.Single(action);
        Assert.Equal("200001", (string)data["ad_id"]!);
        Assert.Equal("reward_video", (string)data["ad_type"]!);
        Assert.Equal("200001", (string)data["ad_source"]!);
    }

    [Fact]
    public void RedPacketVideo_Abandoned_GrantsNothing_AndTheOfferStaysPayable()
    {
        using var h = Windowed();
        string id = (string)h.RequestOffer(6)["configId"]!;
        h.Received.Clear();

        h.Call("getRedPacketReward", id, true);
        h.Presenter.FinishAd(false);
        h.Drain();

        // Code 3001 reports the abandoned video. Nothing else may have changed: no balance or
        // close answer, no cash, no piggy bank share and no cooldown.
        Assert.Equal(3001, (int)h.Single(ActionNames.RedPacketGot)["code"]!);
        Assert.Empty(h.AnswersOf(ActionNames.SyncAmount));
        Assert.Empty(h.AnswersOf(ActionNames.RedPacketRewardClose));
        Assert.Equal("0.00", h.Call<string>("getUserAmount"));
        Assert.Contains("\"balance\":0", h.Call<string>("getPiggyBankConfig"));
        Assert.Equal(0, h.Call<long>("getCDRewardCD"));

        h.Received.Clear();
        // The same offer id is taken without a video and now succeeds with code 0, so abandoning
        // did not use it up.
        h.Call("getRedPacketReward", id, false);
        h.Drain();
        Assert.Equal(0, (int)h.Single(ActionNames.RedPacketGot)["code"]!);
    }

    [Fact]
    public void RedPacket_AskedForAgainWhileItsVideoPlays_IsRefused()
    {
        using var h = Windowed();
        string id = (string)h.RequestOffer(6)["configId"]!;
        h.Received.Clear();

        h.Call("getRedPacketReward", id, true);
        h.Call("getRedPacketReward", id, true);
        // Drain finishes although the first video is still playing, since a playing video holds no
        // queued answer.
        h.Drain();
        Assert.Equal(2002, (int)h.Single(ActionNames.RedPacketGot)["code"]!);

        h.Presenter.FinishAd(true);
        h.Drain();
        // The refusal comes first, then the original request is paid; the second request did not
        // disturb it.
        Assert.Equal([2002, 0], h.AnswersOf(ActionNames.RedPacketGot).Select(a => (int)a["jsonData"]!["code"]!));
    }

    [Fact]
    public void Video_AskedForWhileAnotherPlays_FailsAtOnce()
    {
        using var h = Windowed();
        h.Scene.Interop.CallStatic(SdkHarness.Ad, "showAd", Request);
        h.Scene.Interop.CallStatic(SdkHarness.Ad, "showAd", Request);
        h.Drain();

        Assert.Single(h.AnswersOf(ActionNames.AdError));
        // The failed request is the second one; the first video goes on playing.
        Assert.Equal(1, h.Presenter.AdsPlaying);
    }

    [Fact]
    public void FailMode_FailsEveryVideo_EvenHeadless()
    {
        // Headless is on by default here, and fail mode still turns both the packet's video and
        // the game's own into failures.
        using var h = new SdkHarness(new SdkSettings { AdMode = AdModes.Fail, TimedPacketFirstSeconds = 0 });
        string id = (string)h.RequestOffer(6)["configId"]!;

        h.Call("getRedPacketReward", id, true);
        h.Scene.Interop.CallStatic(SdkHarness.Ad, "showAd", Request);
        h.Drain();

        Assert.Equal(3001, (int)h.Single(ActionNames.RedPacketGot)["code"]!);
        Assert.Single(h.AnswersOf(ActionNames.AdError));
        Assert.Equal(0, h.Presenter.AdsPlaying);
    }
}

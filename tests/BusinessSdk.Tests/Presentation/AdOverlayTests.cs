/*
 * Plays video ads through the real UI presenter, checking what covers the screen, what the
 * countdown shows and which answer the game gets. Calls go in through the interop bridge,
 * OverlayHarness runs frames and taps at screen points, and the catcher collects the answers. An
 * ad's outcome depends on when its close button is tapped: before the countdown ends it is
 * abandoned, afterwards it is watched. Answers are queued, so tests drain before reading them.
 */
using System.Numerics;
using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.Presentation;
using Vellmark.BusinessSdk.Settings;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;

namespace Vellmark.BusinessSdk.Tests.Presentation;

public class AdOverlayTests
{
    private const string Request = """{"ad_id":"200001","ad_type":"reward_video","ad_source":"200001"}""";

    [Fact]
    public void Ad_CoversTheGamesInterface_AndCountsDown()
    {
        // A game panel at depth 6000 with a full-screen collider counts clicks, so a tap that
        // leaks past the ad would show up in gameClicks.
        using var h = new OverlayHarness(new SdkSettings { AdSeconds = 3 });
        var gameRoot = new GameObject(h.Scene, "UI Root").AddComponent<UIRoot>();
        var gamePanel = new GameObject(h.Scene, "LoadingPanel", gameRoot.Transform).AddComponent<UIPanel>();
        gamePanel.Depth = 6000;
        var gameMask = new GameObject(h.Scene, "go_collider", gamePanel.Transform).AddComponent<UIWidget>();
        gameMask.Width = 720;
        gameMask.Height = 1280;
        gameMask.GameObject.AddComponent<UIBoxCollider>().AutoSize = true;
        int gameClicks = 0;
        UIClickListener.Get(gameMask.GameObject).OnClick.Add(_ => gameClicks++);

        h.Scene.Interop.CallStatic(DesktopBusinessSdk.AdSdkClassName, "showAd", Request);
        h.World.RunFrames(1);
        SdkAdView ad = h.Ad;
        UILabel countdown = ad.Transform.FindDeep("Countdown")!.FindChild("Label")!.GameObject.GetComponent<UILabel>()!;
        Assert.Equal("3s", countdown.Text);
        Assert.True(ad.GameObject.GetComponent<UIPanel>()!.Depth >= UiSdkPresenter.BaseDepth);

        h.TapScreen(h.ScreenCentre);
        // The corner is tried as well as the centre, since the ad has to block the whole screen
        // and not just its visible middle.
        h.TapScreen(new Vector2(5, 5));
        Assert.Equal(0, gameClicks);
        Assert.True(h.HitAt(new Vector2(5, 5))!.Transform.IsChildOf(ad.Transform));

        // Slightly less than 1.5 of the 3 seconds is left, because the earlier taps also ran
        // frames. The label reads 2s, so remaining time is rounded up.
        h.RunSeconds(1.5f);
        Assert.Equal("2s", countdown.Text);
        Assert.Empty(h.Catcher.Received);
    }

    // The game is paused (time scale 0) while the video plays: the countdown runs on real time.
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.5f, true)]
    public void RedPacketVideo_ClosedBeforeOrAfterTheCountdown_IsAbandonedOrWatched(float seconds, bool watched)
    {
        // The harness defaults give a 1 second ad and a 50 fen packet, so 0.5 and 1.5 seconds fall
        // on either side of the end.
        using var h = new OverlayHarness();
        h.Call("getRedPacketRewardConfig", 6);
        h.Drain();
        string offer = h.OfferId();
        // The offer id is read before clearing, because OfferId looks it up among the received
        // answers.
        h.Catcher.Received.Clear();
        h.Scene.Clock.TimeScale = 0;

        h.Call("getRedPacketReward", offer, true);
        h.RunSeconds(seconds);
        SdkAdView ad = h.Ad;
        Assert.Equal(watched, ad.IsOver);
        Assert.Equal(watched ? SdkAdView.Rewarded : SdkAdView.Playing, ad.Transform.FindDeep("Headline")!.GameObject.GetComponent<UILabel>()!.Text);
        h.Tap(ad.Transform.FindDeep(OverlayKit.CloseName)!);
        h.Drain();

        Assert.Empty(h.Layers);
        Assert.Equal(watched ? 0 : 3001, (int)h.Single(ActionNames.RedPacketGot)["code"]!);
        // With the video the packet pays double.
        Assert.Equal(watched ? "1.00" : "0.00", h.Call<string>("getUserAmount"));
        // The balance is announced only when something was paid.
        Assert.Equal(watched ? 1 : 0, h.AnswersOf(ActionNames.SyncAmount).Count);
    }

    [Fact]
    public void GameVideo_WatchedThenClosed_AnswersAdOverOnce()
    {
        using var h = new OverlayHarness();
        h.Scene.Interop.CallStatic(DesktopBusinessSdk.AdSdkClassName, "showAd", Request);
        h.RunSeconds(1.2f);
        Transform close = h.Ad.Transform.FindDeep(OverlayKit.CloseName)!;
        h.Tap(close);
        // Taps the same spot again after the ad has closed; Single below fails if that produced a
        // second ad_over.
        h.TapScreen(h.ScreenPoint(close));
        h.Drain();

        Assert.Equal("200001", (string)h.Single(ActionNames.AdOver)["ad_id"]!);
        Assert.Empty(h.AnswersOf(ActionNames.AdError));
    }

    [Fact]
    public void Ad_TakenAwayWithTheScene_CountsAsAbandoned()
    {
        using var h = new OverlayHarness();
        h.Scene.Interop.CallStatic(DesktopBusinessSdk.AdSdkClassName, "showAd", Request);
        h.World.RunFrames(1);
        // Destroying the presenter's root takes the ad layer with it, without any tap on the close
        // button. The ad must still report its end, or the game would wait for an answer.
        EngineObject.Destroy(h.Presenter.Root.GameObject);
        h.Drain();

        Assert.Single(h.AnswersOf(ActionNames.AdError));
        // The stand-in plays the next video instead of refusing it as "another one plays".
        h.Scene.Interop.CallStatic(DesktopBusinessSdk.AdSdkClassName, "showAd", Request);
        h.World.RunFrames(1);
        // Layers reads Presenter.Root, so this also needs a live root after the destroy.
        Assert.Single(h.Layers);
    }
}

/*
 * Checks the withdrawal marquee in its two forms: a strip that steps through the SDK's notices,
 * and banners that scroll across the main screen. Name splitting, amount choice and bracket
 * replacement are tested as plain static calls that need no game. The strip is built by hand under
 * the UI root and then advanced by frames, while the banners are looked up where the main screen
 * places them, under c2_paomadeng. The play tests go through the shared GameEngine singleton, so
 * an EconomyGame must exist before they touch the UI root.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Tests.Core;

namespace Vellmark.Game.Tests.Business.Economy;

/// <summary>The withdrawal strip and the bullet-comment banners on a running game.</summary>
[Collection(GameSingletons.Name)]
public sealed class MarqueePlayTests
{
    /// <summary>
    /// The first case mixes both kinds of line end with an empty line and a line of two spaces, and
    /// only the three names may come out.
    /// </summary>
    [Theory]
    [InlineData("王**12\r\n李**34\n\n  \r\n赵**56\n", new[] { "王**12", "李**34", "赵**56" })]
    [InlineData("", new string[0])]
    [InlineData(null, new string[0])]
    public void Names_AreSplitAtLineEnds_WithoutCarriageReturnsOrEmptyLines(string? text, string[] names) =>
        Assert.Equal(names, PaoMaDeng1.splitNames(text));

    /// <summary>
    /// The rows sit on both sides of each boundary (39/40, 94/95, 96/97), so for rolls 0 to 99 the
    /// shares are 40, 55, 2 and 3 percent.
    /// </summary>
    [Theory]
    [InlineData(0, "0.3")]
    [InlineData(39, "0.3")]
    [InlineData(40, "300")]
    [InlineData(94, "300")]
    [InlineData(95, "1000")]
    [InlineData(96, "1000")]
    [InlineData(97, "2000")]
    [InlineData(99, "2000")]
    public void BannerAmounts_FollowTheirShares(int roll, string money) => Assert.Equal(money, PaoMaDeng1.moneyFor(roll));

    [Fact]
    public void SdkTexts_ShowTheirBracketsAsText_AndANullListIsEmpty()
    {
        // Full-width brackets keep a name from being read as a colour tag like the [FF0000] that
        // the strip puts in its own text.
        Assert.Equal("［FF0000］王**", MarqueeText.asText("[FF0000]王**"));
        Assert.True(JsonRecords.TryDeserialize("{\"noticeInfos\":null}", out PaoMaDengNoticeInfos? none));
        Assert.Null(none.GetNoticeInfo(0));
    }

    /// <summary>
    /// Wires the component's references by hand after AddComponent, so no frame may run before this
    /// returns.
    /// </summary>
    private static PaoMaDeng Strip(EconomyGame game)
    {
        GameObject go = new(game.Harness.Scene, "PaoMaDeng", GameEngine.Instance.uiRoot!.Transform);
        GameObject bg = new(game.Harness.Scene, "BG", go.Transform);
        PaoMaDeng strip = go.AddComponent<PaoMaDeng>();
        strip.BG = bg;
        strip.Text1 = new GameObject(game.Harness.Scene, "Text1", go.Transform).AddComponent<UILabel>();
        strip.Text2 = new GameObject(game.Harness.Scene, "Text2", go.Transform).AddComponent<UILabel>();
        strip.Animation = go.AddComponent<PaoMaDengClip>();
        return strip;
    }

    [Fact]
    public void TheStrip_ShowsTheSdksNotices_OneAfterAnother_AndFetchesAgainAtTheEnd()
    {
        using var game = new EconomyGame(s => s.NoticeCount = 3);
        PaoMaDeng strip = Strip(game);
        game.RunFrames(2);
        Assert.False(strip.BG!.ActiveSelf);
        Assert.True(game.RunUntil(() => strip.BG.ActiveSelf, 16 * 60));
        Assert.StartsWith("恭喜 [FF0000]", strip.Text2!.Text);
        Assert.Contains("成功领取", strip.Text2.Text);
        Assert.Equal(1, strip.index);

        // index counts the notices handed out: one shown by the strip itself plus these two makes
        // 3, the whole NoticeCount.
        strip.getText();
        strip.getText();
        Assert.Equal(3, strip.index);
        PaoMaDengNoticeInfos first = strip.PaoMaDengNoticeInfos!;
        // The fourth call runs past the list, so it fetches a new list object and hands out its
        // first notice, which puts index back at 1.
        Assert.NotEqual("", strip.getText());
        Assert.NotSame(first, strip.PaoMaDengNoticeInfos);
        Assert.Equal(1, strip.index);
    }

    [Fact]
    public void TheMainScreensBanners_ScrollAcrossFromEdgeToEdge_AndHide_AndTheNextOnesReuseThem()
    {
        using var game = new EconomyGame();
        Transform place = GameEngine.Instance.uiRoot!.Transform.FindDeep("c2_paomadeng")!;
        // Parked or inactive copies wait for reuse, so only an active, unparked banner counts as
        // shown.
        PaoMaDeng1? Shown() => place.Children.Select(t => t.GameObject.GetComponent<PaoMaDeng1>()).FirstOrDefault(b => b is { IsParked: false } && b.GameObject.ActiveSelf);
        Assert.True(game.RunUntil(() => Shown() != null, 20 * 60));
        int copies = place.ChildCount;
        PaoMaDeng1 banner = Shown()!;
        game.RunFrames(1);
        Assert.StartsWith("[000000]恭喜 [FF0000]", banner.Text!.Text);
        Assert.EndsWith("元", banner.Text.Text);
        // Half the screen plus half the banner puts it just outside the right edge; the 5 units
        // below allow for the movement of the first frames.
        float edge = GameEngine.Instance.uiRoot.ActiveWidth / 2f + PaoMaDeng1.HALF_WIDTH;
        Assert.InRange(banner.Transform.LocalPosition.X, edge - 5, edge);
        Assert.True(game.RunUntil(() => !banner.GameObject.ActiveSelf, 25 * 60));
        Assert.True(banner.Transform.LocalPosition.X < -edge);
        // Two banners more (8 to 9 s, then 20 to 24 s apart) come from the same copies.
        int shown = 0;
        PaoMaDeng1? last = null;
        game.RunUntil(() =>
        {
            // last keeps its value while no banner is up, so a banner counts once when it appears
            // and not again on each later frame.
            PaoMaDeng1? now = Shown();
            if (now != null && now != last) shown++;
            last = now ?? last;
            return shown == 2;
        }, 40 * 60);
        Assert.Equal(2, shown);
        Assert.Equal(copies, place.ChildCount);
    }
}

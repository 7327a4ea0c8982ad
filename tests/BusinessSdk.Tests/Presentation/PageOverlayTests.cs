/*
 * Drives SDK pages as drawn by the UI presenter, through taps and drags at screen points. Some
 * tests open the withdraw page through the SDK and follow its answers; others hand a LongPage
 * straight to the presenter to control lines and buttons exactly. Such a page is refreshed before
 * ShowPage so that it has content, and refreshed again after each change. A frame runs after
 * showing before the view is examined.
 */
using System.Numerics;
using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.Presentation;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;

namespace Vellmark.BusinessSdk.Tests.Presentation;

public class PageOverlayTests
{
    private static UILabel LabelOf(SdkPageView view, string name) => view.Transform.FindDeep(name)!.GameObject.GetComponent<UILabel>()!;

    /// <summary>
    /// The lines share one label named Text inside the scrolling view, so tests search its whole
    /// text.
    /// </summary>
    private static string LinesOf(SdkPageView view) => view.Transform.FindDeep(SdkPageView.LinesName)!.FindChild("Text")!.GameObject.GetComponent<UILabel>()!.Text;

    [Fact]
    public void WithdrawPage_DrivenThroughItsButtons_BindsWithdrawsAndShowsTheRecord()
    {
        using var h = new OverlayHarness();
        h.EarnHalfAYuan();
        h.Call("openWithdraw");
        h.World.RunFrames(1);
        SdkPageView view = h.Page;
        Assert.Contains("余额：0.50元", LinesOf(view));

        h.Tap(view.ButtonOf("bind")!);
        // Binding removes its own button, so the lookup by action id finds nothing.
        Assert.Null(view.ButtonOf("bind"));
        h.Tap(view.ButtonOf("withdraw:1")!);
        h.Drain();

        // 0.50 earned less 0.30 withdrawn leaves 0.20.
        Assert.Equal("0.20", h.Call<string>("getUserAmount"));
        Assert.Equal(0, (int)h.Single(ActionNames.WxBind)["code"]!);
        Assert.Equal(0, (int)h.Single(ActionNames.Withdraw)["code"]!);
        Assert.Contains("余额：0.20元", LinesOf(view));
        Assert.Contains("0.30元", LinesOf(view));
        Assert.Equal("提现申请已提交，预计很快到账", LabelOf(view, SdkPageView.NoticeName).Text);

        // The amount is used up: its button is greyed and takes no touch.
        UIButton used = view.ButtonOf("withdraw:1")!;
        Assert.False(used.IsEnabled);
        h.Tap(used);
        h.Call("getWithdrawRecord", 0);
        h.Drain();
        // The answers were not cleared since the first withdrawal, so a single one shows that the
        // tap on the greyed button sent nothing.
        Assert.Single(h.AnswersOf(ActionNames.Withdraw));
        var record = Assert.Single(h.Single(ActionNames.WithdrawRecord)["data"]!.AsArray())!;
        Assert.Equal("0.30", (string)record["amount"]!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Page_ClosedByItsButtonOrByTheSdk_GoesAndLetsTouchesThrough(bool byButton)
    {
        using var h = new OverlayHarness();
        h.Call("openWithdraw");
        h.World.RunFrames(1);
        SdkPageView view = h.Page;
        Assert.NotNull(h.HitAt(h.ScreenCentre));

        // Both ways of closing must end alike: page closed, layer destroyed and one refresh_home
        // sent.
        if (byButton) h.Tap(view.CloseButton);
        else view.Page.Close();
        h.Drain();

        Assert.False(view.Page.IsOpen);
        Assert.Empty(h.Layers);
        Assert.False(EngineObject.Exists(view));
        // No other UI exists in this scene, so once the page is gone a touch at the centre hits
        // nothing.
        Assert.Null(h.HitAt(h.ScreenCentre));
        Assert.Single(h.AnswersOf(ActionNames.RefreshHome));
    }

    [Fact]
    public void LongPage_ScrollsItsLinesInAWindow_AndFitsTheScreen()
    {
        using var h = new OverlayHarness();
        var page = new LongPage();
        page.Refresh();
        h.Presenter.ShowPage(page);
        h.World.RunFrames(1);
        SdkPageView view = h.Page;
        UIPanel window = view.LinesView.GameObject.GetComponent<UIPanel>()!;
        UITexture card = view.Transform.FindChild("Card")!.GameObject.GetComponent<UITexture>()!;
        Assert.True(window.Clipping);
        // Forty lines exceed the limit, so the window stops at its maximum height and clips the
        // rest, which keeps the card within the design height.
        Assert.Equal(SdkPageView.MaxLinesHeight, window.ClipSize.Y);
        Assert.InRange(card.Height, 0, h.Presenter.Root.DesignHeight);

        Transform text = view.LinesView.Transform.FindChild("Text")!;
        Transform area = view.LinesView.Transform.Parent!;
        float before = text.Position.Y;
        // The drag starts 100 pixels from the view's point and moves 150 towards smaller screen Y,
        // which must raise the text by more than 50. The 60 frames afterwards let the movement
        // settle.
        Vector2 middle = h.ScreenPoint(view.LinesView) + new Vector2(0, 100);
        h.Drag(middle, middle - new Vector2(0, 150));
        h.World.RunFrames(60);
        Assert.True(text.Position.Y > before + 50, $"the lines did not scroll ({before} -> {text.Position.Y})");

        // Fewer lines: the window shrinks to them and the content springs back into it.
        page.LineCount = 2;
        page.Refresh();
        // The content was left scrolled, so it needs frames to spring back before its position is
        // compared.
        h.World.RunFrames(120);
        Assert.InRange(window.ClipSize.Y, 1, 100);
        // The text must line up again with the area that holds the window, to one decimal place.
        Assert.Equal(area.Position.Y, text.Position.Y, 1);
    }

    [Fact]
    public void PageButtons_PressOnlyEnabledActions_AndShowTheNotice()
    {
        using var h = new OverlayHarness();
        var page = new LongPage { LineCount = 1 };
        page.Refresh();
        h.Presenter.ShowPage(page);
        h.World.RunFrames(1);
        SdkPageView view = h.Page;

        h.Tap(view.ButtonOf("off")!);
        // The tap lands on the drawn but disabled button and must not reach OnAction.
        Assert.Empty(page.Pressed);
        h.Tap(view.ButtonOf("go")!);
        Assert.Equal(["go"], page.Pressed);
        Assert.Equal("pressed go", LabelOf(view, SdkPageView.NoticeName).Text);
        Assert.True(LabelOf(view, SdkPageView.NoticeName).GameObject.ActiveInHierarchy);

        // Buttons are kept and relabelled when the actions change.
        page.Buttons.RemoveAt(1);
        page.Buttons.Add(new("more", "More"));
        page.Buttons.Add(new("most", "Most"));
        page.Buttons.Add(new("last", "Last"));
        page.Refresh();
        // The list is now go, more, most, last. Pressing the last one proves that a reused or
        // added button sends its current action id, not the one it had before.
        h.Tap(view.ButtonOf("last")!);
        Assert.Equal(["go", "last"], page.Pressed);
        Assert.Null(view.ButtonOf("off"));
    }

    [Fact]
    public void NewestOverlay_IsOnTop()
    {
        using var h = new OverlayHarness();
        var page = new LongPage();
        page.Refresh();
        h.Presenter.ShowPage(page);
        var watched = new List<bool>();
        // With zero seconds the ad is over at once, so closing it reports true. The ad was shown
        // after the page and must take the touch first; once closed, the page is hit again.
        h.Presenter.ShowAd("test", 0, watched.Add);
        h.World.RunFrames(1);

        Assert.True(h.HitAt(h.ScreenCentre)!.Transform.IsChildOf(h.Ad.Transform));
        h.Tap(h.Ad.Transform.FindDeep(OverlayKit.CloseName)!);
        Assert.Equal([true], watched);
        Assert.True(h.HitAt(h.ScreenCentre)!.Transform.IsChildOf(h.Page.Transform));
    }
}

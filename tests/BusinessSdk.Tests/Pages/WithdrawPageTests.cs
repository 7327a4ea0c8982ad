/*
 * Follows the cash withdrawal page from binding WeChat to the recorded payout, at the page level
 * without drawn UI. Tests start from WithCash, press actions by id, then drain the harness so the
 * queued answers reach the catcher. Both the page's own text and the answers the game receives are
 * checked. The last test installs the SDK itself, to cover the headless run with no presenter
 * supplied.
 */
using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.Pages;
using Vellmark.BusinessSdk.Settings;

namespace Vellmark.BusinessSdk.Tests.Pages;

public class WithdrawPageTests
{
    /// <summary>
    /// Equal limits make the timed packet exactly 50 fen and zero first seconds make it due at
    /// once. The earning's answers are cleared, so later counts cover the test alone; the caller
    /// disposes the harness.
    /// </summary>
    private static SdkHarness WithCash()
    {
        var h = new SdkHarness(new SdkSettings { TimedPacket = new MinMax(50, 50), TimedPacketFirstSeconds = 0 });
        h.TakeOffer(6);
        h.DrainAndClear();
        return h;
    }

    [Fact]
    public void Page_BindsThenWithdraws_SendingTheAnswersTheGameExpects()
    {
        using var h = WithCash();
        h.Call("openWithdraw");
        SdkPage page = h.Presenter.Open!;
        Assert.Contains("余额：0.50元", page.Lines);
        h.DrainAndClear();

        Assert.True(page.Invoke("bind"));
        Assert.DoesNotContain(page.Actions, a => a.Id == "bind");
        // Takes 0.30 of the 0.50, leaving 0.20 and a record under review; the used amount is then
        // disabled.
        Assert.True(page.Invoke("withdraw:1"));
        h.Drain();

        Assert.Equal(0, (int)h.Single(ActionNames.WxBind)["code"]!);
        Assert.Equal(0, (int)h.Single(ActionNames.Withdraw)["code"]!);
        Assert.Equal("提现申请已提交，预计很快到账", page.Notice);
        Assert.Contains("余额：0.20元", page.Lines);
        Assert.Contains(page.Lines, l => l.Contains("0.30元") && l.Contains("审核中"));
        Assert.False(page.Actions.Single(a => a.Id == "withdraw:1").Enabled);
    }

    [Fact]
    public void Page_WithdrawingUnbound_IsRefusedWithTheReason()
    {
        using var h = WithCash();
        h.Call("openWithdraw");
        SdkPage page = h.Presenter.Open!;

        page.Invoke("withdraw:1");
        h.Drain();

        Assert.Equal("请先绑定微信", page.Notice);
        Assert.Equal(1, (int)h.Single(ActionNames.Withdraw)["code"]!);
        // A refusal must leave the balance untouched.
        Assert.Equal("0.50", h.Call<string>("getUserAmount"));
    }

    [Fact]
    public void Page_Closing_RefreshesTheGamesCashRedDotAndHome()
    {
        using var h = WithCash();
        h.Call("openWithdraw");
        SdkPage page = h.Presenter.Open!;
        page.Close();
        h.Drain();

        Assert.Single(h.AnswersOf(ActionNames.SyncAmount));
        Assert.Single(h.AnswersOf(ActionNames.WithdrawRedDot));
        Assert.Single(h.AnswersOf(ActionNames.RefreshHome));
        // A closed page accepts no more actions.
        Assert.False(page.Invoke("bind"));
    }

    [Fact]
    public void HeadlessPresenter_ClosesPagesAtOnce()
    {
        using var world = new Vellmark.TestSupport.TestWorld();
        using var folder = new Vellmark.TestSupport.TempFolder();
        var catcher = world.Create<CVSdkCallback>("CVSdkCallback");
        DesktopBusinessSdk.Install(world.Scene, folder.Path, new SdkOptions { Headless = true, Settings = new SdkSettings() });

        world.Scene.Interop.CallStatic(DesktopBusinessSdk.BusiSdkClassName, "openWithdraw");
        world.RunFrames(10);

        Assert.Contains(catcher.Messages, m => (string)m["action"]! == ActionNames.RefreshHome);
    }
}

/*
 * Plays the lucky draw through the headless game, one test for each outcome. DueWith fixes the
 * prize through the SDK settings, OpenDraw brings the popup to its Ready state, and a tap on the
 * open button sends the request. The popup then goes from Waiting to Drawing when the answer
 * arrives, or back to Ready when none does. Two tests switch off the CVSdkCallback object, which
 * receives the SDK's answers, to lose an answer or replace it. The last test covers the ways into
 * the popup from the main screen.
 */
using Vellmark.BusinessSdk.Settings;
using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Tests.Core;

namespace Vellmark.Game.Tests.Business.Economy;

/// <summary>The lucky draw played through the desktop SDK: each prize's sequence and the two ways it could hang.</summary>
[Collection(GameSingletons.Name)]
public sealed class LuckyDrawPlayTests
{
    /// <summary>
    /// A first draw score of 0 makes the draw due at once, and a single non-zero weight leaves one
    /// possible prize: DueWith(0, 0, 1) can give only the car.
    /// </summary>
    private static Action<SdkSettings> DueWith(int cash, int chance, int car) => s =>
    {
        s.FirstDrawScore = 0;
        s.DrawCashWeight = cash;
        s.DrawChanceWeight = chance;
        s.DrawCarWeight = car;
    };

    /// <summary>
    /// Checks the starting point the tests rely on: Ready, the button visible and the idle
    /// animation "daiji" playing, so a later change of animation is known to come from the prize.
    /// </summary>
    private static LuckyDrawPopupPanel OpenDraw(EconomyGame game)
    {
        var draw = game.Open<LuckyDrawPopupPanel>(new LuckyDrawPopupPanelArguments());
        Assert.Equal(LuckyDrawState.Ready, draw.state);
        Assert.True(draw.btn_open!.ActiveSelf);
        Assert.Equal("daiji", draw.animation!.CurrentAnimation);
        return draw;
    }

    private static bool Closed(EconomyGame game) => !game.IsOpen(LuckyDrawPopupPanelArguments.PANEL_NAME);

    [Fact]
    public void ACashPrize_PlaysItsSequence_ShowsTheCashView_AndItsButtonFliesTheCoins()
    {
        using var game = new EconomyGame(DueWith(1, 0, 0));
        // Read before the draw, because the balance is later checked only for having changed; the
        // size of the prize is not fixed here.
        string cashBefore = CVBusiSdk.Instance.getCashAmount();
        var draw = OpenDraw(game);

        game.Tap(draw.btn_open, frames: 2);
        Assert.False(draw.btn_open!.ActiveSelf);
        Assert.True(game.RunUntil(() => draw.state == LuckyDrawState.Drawing, 60));
        Assert.Equal("dianji", draw.animation!.CurrentAnimation);
        // Brackets the moment the cash view appears: still hidden 3.7 seconds after Drawing was
        // seen, visible at 4.0. A change to the animation's timing has to keep within this window
        // or move it.
        game.RunSeconds(3.7f);
        Assert.False(draw.c2_get!.ActiveSelf);
        game.RunSeconds(0.3f);
        Assert.True(draw.c2_get.ActiveSelf);
        Assert.False(draw.WanChengRenWuSapinGO!.ActiveSelf);
        Assert.StartsWith("恭喜获得", draw.label_get_tip2!.Text);
        Assert.StartsWith("[000000]仅差[DD0000]", draw.label_tixian_diff!.Text);
        Assert.NotEqual(cashBefore, CVBusiSdk.Instance.getCashAmount());

        game.Tap(draw.btn_close);
        Assert.True(game.RunUntil(() => Closed(game), 60));
        // The name is tested first, so the cast to int is tried only on the coin notification and
        // not on the bodies of other messages.
        Assert.Contains(game.Heard, n => n.Name == CVBusinessNotificationEnum.PLAY_RED_COIN_ANIM && (int)n.Body! == 10);
    }

    [Fact]
    public void A2048CarPrize_CountsTheCar_AndClosesWithItsTip()
    {
        using var game = new EconomyGame(DueWith(0, 0, 1));
        // Taken before the draw so that the test holds whatever count the game starts with.
        int before = UserInfo.Instance.TodayMerge2048Count;
        var draw = OpenDraw(game);
        game.Tap(draw.btn_open);
        Assert.True(game.RunUntil(() => draw.state == LuckyDrawState.Drawing, 60));
        Assert.Equal("dianji3", draw.animation!.CurrentAnimation);
        Assert.True(game.RunUntil(() => Closed(game), 300));
        Assert.Contains("恭喜获得1个2048车", game.Tips);
        Assert.Equal(before + 1, UserInfo.Instance.TodayMerge2048Count);
    }

    [Fact]
    public void AWithdrawalChance_OpensTheSdksWithdrawPage_AndCloses()
    {
        using var game = new EconomyGame(DueWith(0, 1, 0));
        int chances = CVBusiSdk.Instance.getWithdrawRemain();
        var draw = OpenDraw(game);
        game.Tap(draw.btn_open);
        Assert.True(game.RunUntil(() => draw.state == LuckyDrawState.Drawing, 60));
        Assert.Equal("dianji2", draw.animation!.CurrentAnimation);
        Assert.True(game.RunUntil(() => Closed(game), 300));
        Assert.Equal(chances + 1, CVBusiSdk.Instance.getWithdrawRemain());
    }

    [Fact]
    public void AScoreStillShort_IsRefusedByTheSdk_WithItsMessage()
    {
        // The popup opens and reaches Ready even with the score far too low; the refusal comes as
        // the SDK's answer to the tap.
        using var game = new EconomyGame(s => s.FirstDrawScore = 100_000);
        var draw = OpenDraw(game);
        game.Tap(draw.btn_open);
        Assert.True(game.RunUntil(() => Closed(game), 120));
        Assert.Contains("积分不足，继续合成吧", game.Tips);
    }

    [Fact]
    public void NoAnswer_GivesTheOpenButtonBackWithATip_AndThePopupCanBeLeft()
    {
        using var game = new EconomyGame(DueWith(1, 0, 0));
        var draw = OpenDraw(game);
        GameObject callback = game.Harness.Scene.Find("CVSdkCallback")!;
        // With the callback object inactive the SDK's answer finds no receiver. It is switched on
        // again only after five seconds, when the answer has been lost for good.
        callback.SetActive(false);
        game.Tap(draw.btn_open);
        game.RunSeconds(5);
        callback.SetActive(true);
        Assert.Equal(LuckyDrawState.Waiting, draw.state);
        Assert.False(draw.btn_open!.ActiveSelf);

        // Five seconds have already passed, so this brings the wait to one second beyond
        // AnswerTimeout; if the timeout changes, the test follows it.
        game.RunSeconds(LuckyDrawPopupPanel.AnswerTimeout - 4);
        Assert.Contains(LuckyDrawPopupPanel.TIP_NO_ANSWER, game.Tips);
        Assert.Equal(LuckyDrawState.Ready, draw.state);
        Assert.True(draw.btn_open.ActiveSelf);
        game.Tap(draw.btn_basePanelMask);
        Assert.True(game.RunUntil(() => Closed(game), 60));
    }

    [Fact]
    public void AnUnknownPrize_EndsWithThePopupClosed_AndTheAnswersMessage()
    {
        using var game = new EconomyGame(DueWith(1, 0, 0));
        var draw = OpenDraw(game);
        GameObject callback = game.Harness.Scene.Find("CVSdkCallback")!;
        callback.SetActive(false);
        game.Tap(draw.btn_open);
        // Lets the SDK's real cash answer go by while the object is inactive, so that the made-up
        // one is the only answer the popup gets.
        game.RunFrames(10);
        callback.SetActive(true);
        game.Harness.Scene.Interop.SendMessage("CVSdkCallback", "callback",
            "{\"action\":\"lucky_result\",\"jsonData\":{\"code\":\"0\",\"msg\":\"奖品已发放\",\"rewardValue\":\"1\",\"rewardType\":7}}");
        Assert.True(game.RunUntil(() => draw.state == LuckyDrawState.Drawing, 30));
        // Reward type 7 has no animation of its own: the state moves on to Drawing while the idle
        // animation keeps playing, and the popup must still close.
        Assert.Equal("daiji", draw.animation!.CurrentAnimation);
        Assert.True(game.RunUntil(() => Closed(game), 300));
        Assert.Contains("奖品已发放", game.Tips);
    }

    [Fact]
    public void TheDrawOpensByItselfOnceAComboReachesItsScore_AndTheBottomButtonShowsTheHintBefore()
    {
        using var game = new EconomyGame(s => s.FirstDrawScore = 1);
        var main = game.Panel<Vellmark.Game.Play.MainPanel>(Vellmark.Game.Play.MainPanelArguments.PANEL_NAME)!;
        game.Tap(main.BottomContainer!.btn_withdraw);
        var hint = game.WaitFor<LuckyDrawHintPopupPanel>(LuckyDrawHintPopupPanelArguments.PANEL_NAME);
        Assert.StartsWith("[292929]再得[FF2323]1[292929]分", hint.label_tip!.Text);
        game.Tap(hint.btn_know);
        Assert.True(game.RunUntil(() => !game.IsOpen(LuckyDrawHintPopupPanelArguments.PANEL_NAME), 60));

        // Calls the combo step directly in place of merging cars on the board. The draw is due
        // from a score of 1, so any points gained are enough to open it.
        for (int i = 0; i < 3; i++) Vellmark.Game.Play.Vellmark.Instance.gameManager!.canShowComboTip(new Vellmark.Game.Play.CarNumberInfo(2));
        Assert.True(game.RunUntil(() => game.IsOpen(LuckyDrawPopupPanelArguments.PANEL_NAME), 300));
        Assert.True(CVBusiSdk.Instance.GetScore() >= 1);
    }
}

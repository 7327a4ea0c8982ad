/*
 * Checks the piggy bank from its balance text to the daily payout. The popup is opened over the
 * desktop SDK, smashed once, and opened again to see that it now points to tomorrow. The button is
 * pressed through the mediator where two presses must meet one pending request, and by a normal
 * tap elsewhere.
 */
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Tests.Core;

namespace Vellmark.Game.Tests.Business.Economy;

/// <summary>The piggy bank taken as a player takes it, once a day, over the desktop SDK.</summary>
[Collection(GameSingletons.Name)]
public sealed class PiggyBankPlayTests
{
    /// <summary>
    /// The balance is in ten-thousandths of a yuan, so 5000 reads 0.50, and 123456 is 12.3456 and
    /// rounds to 12.35.
    /// </summary>
    [Theory]
    [InlineData(0L, "0.00")]
    [InlineData(123456L, "12.35")]
    [InlineData(5000L, "0.50")]
    [InlineData(100000000L, "10000.00")]
    public void TheBalanceReadsInYuanWithTwoDecimals(long balance, string text) => Assert.Equal(text, PiggyBankFormat.yuan(balance));

    [Fact]
    public void ThePiggyBankSmashesOnceADay_AndASecondTapWaitsForTheAnswer()
    {
        // PiggyFen is in hundredths of a yuan, unlike the balance above, so 1234 shows as 12.34.
        using var game = new EconomyGame(state: s => s["PiggyFen"] = 1234);
        string cashBefore = CVBusiSdk.Instance.getCashAmount();
        var piggy = game.Open<PiggyBankPopupPanel>(new PiggyBankPopupPanelArguments());
        Assert.Equal("今日可领", piggy.label_accumulator_title!.Text);
        Assert.Equal("12.34", piggy.label_red_coin!.Text);
        Assert.Equal("立即领取", piggy.btn_tomorrow_available!.label!.Text);

        // Calling the handler directly puts two presses in a row with no frame between them, so
        // the second surely comes while the first is waiting for its answer.
        var mediator = (PiggyBankPopupPanelMediator)Engine.Mvc.Facade.GetInstance(GameEngine.GAME_APP_FACADE).RetrieveMediator(piggy.panelVO!.mediatorId)!;
        mediator.onClickBtnTomorrowAvailable();
        mediator.onClickBtnTomorrowAvailable();
        Assert.True(mediator.smashPending);
        Assert.True(game.RunUntil(() => !game.IsOpen(PiggyBankPopupPanelArguments.PANEL_NAME), 120));
        Assert.NotEqual(cashBefore, CVBusiSdk.Instance.getCashAmount());
        Assert.True(CVBusiness.Instance.hasPiggyBankWithdrawnToday());

        piggy = game.Open<PiggyBankPopupPanel>(new PiggyBankPopupPanelArguments());
        Assert.Equal("今日累计", piggy.label_accumulator_title!.Text);
        Assert.Equal("明日可领", piggy.btn_tomorrow_available!.label!.Text);
        game.Tap(piggy.btn_tomorrow_available);
        Assert.Contains(PiggyBankPopupPanelMediator.TIP_NOT_YET, game.Tips);
        Assert.True(game.IsOpen(PiggyBankPopupPanelArguments.PANEL_NAME));
    }

    [Fact]
    public void WithoutAnSdkConfig_ThePopupReadsTaken_AndOnlyTips()
    {
        // The popup still opens without a config, but it shows a zero balance and behaves as if
        // today's share were taken.
        using var game = new EconomyGame(s => s.PiggyOpen = false);
        var piggy = game.Open<PiggyBankPopupPanel>(new PiggyBankPopupPanelArguments());
        Assert.Equal("今日累计", piggy.label_accumulator_title!.Text);
        Assert.Equal("0.00", piggy.label_red_coin!.Text);
        game.Tap(piggy.btn_tomorrow_available);
        Assert.Contains(PiggyBankPopupPanelMediator.TIP_NOT_YET, game.Tips);
    }
}

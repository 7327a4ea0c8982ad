/*
 * Plays the withdraw popup with its two tabs, the WeChat binding prompt and the record list. State
 * seeds such as CashFen and WeChatBound set up the account before the game starts, and the tests
 * then tap buttons and compare the labels, the panel proxy's selection and the SDK's cash amount.
 * A withdrawal needs a bound account and a selected amount, in that popup's current tab. The
 * in-flight guard is tested on a bare proxy with times passed in, without a game.
 */
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Tests.Core;

namespace Vellmark.Game.Tests.Business.Economy;

/// <summary>The tabbed withdraw popup, its records and the binding prompt, played over the desktop SDK.</summary>
[Collection(GameSingletons.Name)]
public sealed class WithdrawPlayTests
{
    private static NewWithdrawPopupPanel OpenWithdraw(EconomyGame game) =>
        game.Open<NewWithdrawPopupPanel>(new NewWithdrawPopupPanelArguments());

    /// <summary>
    /// ToList takes a snapshot, so the tests call this again once a withdrawal has changed the
    /// rows.
    /// </summary>
    private static List<NewbieWithdrawListItem> WelfareRows(NewWithdrawPopupPanel popup) =>
        popup.WithdrawContainer!.list_withdraw_for_newbie!.itemList!.Cast<NewbieWithdrawListItem>().ToList();

    [Fact]
    public void AnUnboundAccount_GetsTheBindingPrompt_AndOnceBoundAWithdrawalLowersTheCashAndAddsARecord()
    {
        // The seed is in hundredths of a yuan, so 5000 shows as 50.
        using var game = new EconomyGame(state: s => s["CashFen"] = 5000);
        var popup = OpenWithdraw(game);
        NewWithdrawPopupPanelProxy proxy = popup.panelProxy!;
        Assert.True(popup.isFubiSelected);
        Assert.Equal(1, proxy.SelectedFubiItemId);
        Assert.Equal(UserInfo.Instance.CashRMB, popup.label_red_packet_coin!.Text);
        Assert.StartsWith("50", popup.label_red_packet_coin.Text);
        Assert.Equal("约：" + popup.label_red_packet_coin.Text, popup.label_rmb!.Text);
        Assert.Equal(CVBusiness.BIND_TEXT, popup.btn_bind_wechat!.label!.Text);
        Assert.True(popup.btn_bind_wechat.IsEnabled);
        var rows = WelfareRows(popup);
        Assert.Equal(["0.3元", "0.5元", "1元"], rows.Select(r => r.btn_cash!.label!.Text));
        Assert.Equal("剩余1次", rows[0].label_newbie_benefit!.Text);
        Assert.Equal("btn_cash_selected", rows[0].btn_cash!.GameObject.GetComponent<UISprite>()!.SpriteName);

        // While the account is unbound this tap opens the prompt and withdraws nothing; the
        // balance checked further down has room for one payout only.
        game.Tap(popup.WithdrawContainer!.btn_withdraw_fubi);
        var prompt = game.WaitFor<BindWechatPopupPanel>(BindWechatPopupPanelArguments.PANEL_NAME);
        Assert.Equal(BindWechatPopupPanel.DESC, prompt.label_desc!.Text);
        game.Tap(prompt.btn_bind_wechat);
        Assert.True(game.RunUntil(() => !game.IsOpen(BindWechatPopupPanelArguments.PANEL_NAME), 120));
        // The popup underneath needs some frames to take up the new binding before its button is
        // read.
        game.RunFrames(30);
        Assert.False(popup.btn_bind_wechat.IsEnabled);
        Assert.Equal(CVBusiness.LOGOUT_TEXT, popup.btn_bind_wechat.label!.Text);

        // The first tap runs only one frame, so the second lands while the request may still be
        // open. The balance proves a single payout: 50 - 0.3 = 49.7, where two would leave 49.4.
        game.Tap(popup.WithdrawContainer.btn_withdraw_fubi, frames: 1);
        game.Tap(popup.WithdrawContainer.btn_withdraw_fubi, frames: 60);
        Assert.Equal(49.7m, decimal.Parse(CVBusiSdk.Instance.getCashAmount(), System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(UserInfo.Instance.CashRMB, popup.label_red_packet_coin.Text);
        Assert.StartsWith("49.7", popup.label_red_packet_coin.Text);
        // The used-up amount greys out and the selection moves on to the next one with withdrawals left.
        Assert.Equal(2, proxy.SelectedFubiItemId);
        rows = WelfareRows(popup);
        Assert.False(rows[0].btn_cash!.IsEnabled);
        Assert.True(rows[0].btn_cash!.GameObject.GetComponent<UISprite>()!.Grey);

        game.Tap(popup.btn_record);
        var records = game.WaitFor<WithdrawRecordPopupPanel>(WithdrawRecordPopupPanelArguments.PANEL_NAME);
        // The record list arrives after the panel has opened, so the test waits for the entry
        // before reading the row.
        Assert.True(game.RunUntil(() => records.recordVOList.Count == 1, 60));
        var row = (RecordListItem)records.list_record!.itemList!.Single();
        // The label ends in the yuan sign, which must go before parsing; decimal compares 0.3
        // exactly.
        Assert.Equal(0.3m, decimal.Parse(row.label_money!.Text.TrimEnd('元'), System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(row.sprite_reviewing!.GameObject.ActiveSelf);
        Assert.False(row.sprite_withdraw_success!.GameObject.ActiveSelf);
        Assert.NotEqual("", row.timeDesc);
        game.Tap(records.btn_return);
        Assert.True(game.RunUntil(() => !game.IsOpen(WithdrawRecordPopupPanelArguments.PANEL_NAME), 60));
    }

    [Fact]
    public void WithdrawSoon_WithoutASelection_TipsAndSendsNothing_AndATabKeepsTheOtherTabsSelection()
    {
        // The account is bound and holds 1000 yuan, so neither the prompt nor a low balance can
        // explain the refusal below.
        using var game = new EconomyGame(state: s =>
        {
            s["CashFen"] = 100_000;
            s["WeChatBound"] = true;
        });
        var popup = OpenWithdraw(game);
        // This tab opens with nothing selected, unlike the welfare tab, which starts on item 1.
        game.Tap(popup.btn_withdraw_soon);
        Assert.False(popup.isFubiSelected);
        Assert.False(popup.WithdrawContainer!.c2_fubi!.ActiveSelf);
        Assert.Equal("btn_withdraw_soon_selected", popup.btn_withdraw_soon!.GameObject.GetComponent<UISprite>()!.SpriteName);
        Assert.Equal(18f, popup.WithdrawContainer.sprite_icon_arrow!.Transform.LocalPosition.X);

        game.Tap(popup.WithdrawContainer.btn_withdraw);
        Assert.Contains(NewWithdrawPopupPanelMediator.TIP_SELECT, game.Tips);
        Assert.Equal(1000m, decimal.Parse(CVBusiSdk.Instance.getCashAmount(), System.Globalization.CultureInfo.InvariantCulture));

        var soonRow = (SoonWithdrawListItem)popup.WithdrawContainer.list_withdraw_soon!.itemList![0];
        // The first row has id 4, so the selection holds an item's own id and not its position in
        // the list.
        game.Tap(soonRow.btn_cash);
        Assert.Equal(4, popup.panelProxy!.SelectedSoonItemId);
        // Each tab keeps its own selection in the proxy: going back finds 1 here while the other
        // tab still holds 4.
        game.Tap(popup.btn_for_newbie);
        Assert.Equal(1, popup.panelProxy.SelectedFubiItemId);
        Assert.Equal(4, popup.panelProxy.SelectedSoonItemId);
        Assert.Equal(-300f, popup.WithdrawContainer.sprite_icon_arrow.Transform.LocalPosition.X);
    }

    /// <summary>
    /// States 1, 2 and 6 each light one stamp; 3 stands for a state without a stamp, where all
    /// three must stay hidden.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(2, false, true, false)]
    [InlineData(6, false, false, true)]
    [InlineData(3, false, false, false)]
    public void ARecordShowsTheStampOfItsState(int status, bool success, bool failure, bool reviewing)
    {
        using var game = new EconomyGame();
        var records = game.Open<WithdrawRecordPopupPanel>(new WithdrawRecordPopupPanelArguments());
        // The record goes straight into the panel, so no answer from the SDK is involved, and
        // refreshUI is what builds its row.
        records.updateRecordVOList([new SingleWithdrawRecordVO { date = "2026-12-27", amount = "5", status = status, info = "微信提现" }]);
        records.refreshUI();
        var row = (RecordListItem)records.list_record!.itemList!.Single();
        Assert.Equal((success, failure, reviewing),
            (row.sprite_withdraw_success!.GameObject.ActiveSelf, row.sprite_withdraw_failure!.GameObject.ActiveSelf, row.sprite_reviewing!.GameObject.ActiveSelf));
        // A date without a time part fills dateDesc and leaves timeDesc empty rather than failing.
        Assert.Equal(("2026-12-27", ""), (row.dateDesc, row.timeDesc));
    }

    [Fact]
    public void AWithdrawalInFlight_HoldsTheButtonsUntilItsAnswerOrTheTimeOut()
    {
        // The time is an argument, so the time-out can be tested without waiting.
        var proxy = new NewWithdrawPopupPanelProxy(NewWithdrawPopupPanelProxy.NAME);
        Assert.False(proxy.isWithdrawPending(5f));
        proxy.setWithdrawPending(5f);
        Assert.True(proxy.isWithdrawPending(5f + NewWithdrawPopupPanelProxy.WITHDRAW_TIMEOUT - 0.1f));
        // The limit is exclusive: the buttons are held until just before the time-out and free
        // exactly at it.
        Assert.False(proxy.isWithdrawPending(5f + NewWithdrawPopupPanelProxy.WITHDRAW_TIMEOUT));
        proxy.setWithdrawPending(20f);
        // An answer frees the buttons at once, even at the very moment the request was marked.
        proxy.clearWithdrawPending();
        Assert.False(proxy.isWithdrawPending(20f));
    }
}

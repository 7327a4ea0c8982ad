/*
 * Drives the withdrawal popup through a PopupRig: a test opens the panel, taps its buttons, lets
 * game time run, then checks the recorded notifications, the texts and the look of the amount
 * rows. The first test starts without a WeChat binding and reaches the bound state through the
 * popup's own button. The second binds beforehand, fills both lists by hand and follows one chosen
 * amount to the withdrawal answer. Both read process-wide singletons such as CVBusiness.Instance
 * and PanelManager.Instance, so the class joins the GameSingletons collection, whose tests xUnit
 * does not run in parallel with one another.
 */
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.Popups;

[Collection(GameSingletons.Name)]
public sealed class WithdrawPopupTests
{
    /// <summary>
    /// Handed to each PopupRig as the names to record. The assertions read them back through
    /// rig.Heard.Of, so a check on another notification needs its name added here.
    /// </summary>
    private static readonly string[] Heard =
    [
        GameAppNotificationEnum.SHOW_PANEL,
        CVBusinessNotificationEnum.BIND_WECHAT,
        CVBusinessNotificationEnum.WITHDRAW_CALLBACK,
        LightTipPanelNotificationEnum.Show_Light_Tip,
    ];

    private static WithdrawConfigVO Amount(int id, float amount, int type, bool draw = false) => new() { id = id, amount = amount, type = type, draw = draw };

    /// <summary>
    /// Flattens a row into one tuple so that a single Assert.Equal covers sprite, size, state and
    /// tag. A hidden tag label gives "-", which keeps it apart from a label that is shown with
    /// empty text.
    /// </summary>
    private static (string sprite, bool enabled, bool grey, string tag) Look(BaseWithdrawAmountItem row)
    {
        UISprite sprite = row.btn_cash!.GetComponent<UISprite>()!;
        string tag = row.label_newbie_benefit!.GameObject.ActiveSelf ? row.label_newbie_benefit.Text : "-";
        return (sprite.SpriteName + " " + sprite.Width + "x" + sprite.Height, row.btn_cash.IsEnabled, sprite.Grey, tag);
    }

    /// <summary>The popup a tap asked for is closed once it has opened, so the next tap reaches this popup.</summary>
    private static void CloseWhenOpen(PopupRig rig, string panelName)
    {
        // The close needs the panelId held by the opened panel, so it has to wait until
        // PanelManager can return that panel.
        if (rig.Game.RunUntil(() => rig.IsOpen(panelName), 120)) ShortcutUtil.closePanel(PanelManager.Instance.getPanel(panelName)!.panelVO!.panelId);
        rig.RunFor(1f);
    }

    [Fact]
    public void Unbound_TheBindButtonAsksToBind_WithdrawOpensTheBindingPrompt_AndBindingTurnsItIntoTheBoundState()
    {
        using var rig = new PopupRig(Heard);
        var popup = rig.Open<WithdrawPopupPanel>(new WithdrawPopupPanelArguments());

        Assert.Equal(UserInfo.Instance.CashRMB, popup.label_red_packet_coin!.Text);
        // Without a binding there is no cash amount to show, so the label is empty and both lists
        // have no rows.
        Assert.Equal("", popup.label_rmb!.Text);
        Assert.Empty(popup.list_withdraw!.itemList!);
        Assert.Empty(popup.list_quick_withdraw!.itemList!);
        Assert.Equal("绑定微信", popup.btn_bind_wechat!.label!.Text);
        Assert.True(popup.btn_bind_wechat.IsEnabled);

        rig.Tap(popup.btn_withdraw);
        // Takes the latest SHOW_PANEL because the record keeps growing; the tap on btn_record
        // below adds another one.
        Assert.IsType<BindWechatPopupPanelArguments>(rig.Heard.Of(GameAppNotificationEnum.SHOW_PANEL)[^1].Body);
        CloseWhenOpen(rig, BindWechatPopupPanelArguments.PANEL_NAME);

        rig.Tap(popup.btn_record);
        Assert.IsType<WithdrawRecordPopupPanelArguments>(rig.Heard.Of(GameAppNotificationEnum.SHOW_PANEL)[^1].Body);
        CloseWhenOpen(rig, WithdrawRecordPopupPanelArguments.PANEL_NAME);

        // Binding comes after the unbound checks because it changes what the same popup does from
        // here on.
        rig.Tap(popup.btn_bind_wechat);
        Assert.Single(rig.Heard.Of(CVBusinessNotificationEnum.BIND_WECHAT));
        // Waits for the binding state and the button together: the state alone would not prove
        // that the open popup was redrawn.
        Assert.True(rig.Game.RunUntil(() => CVBusiness.Instance.isWXBind() && !popup.btn_bind_wechat.IsEnabled, 120), "the binding answer refreshes the popup");
        Assert.Equal("退出登录", popup.btn_bind_wechat.label.Text);

        // The tap that opened the binding prompt earlier now gets as far as the amount check, and
        // stops there with a tip because no amount is selected.
        rig.Tap(popup.btn_withdraw);
        Assert.Equal("请选择提现金额", rig.Heard.Of(LightTipPanelNotificationEnum.Show_Light_Tip)[^1].Body);
    }

    [Fact]
    public void AmountRows_ShowSelectionDrawAndTags_AndATappedAmountIsTheOneWithdrawn()
    {
        using var rig = new PopupRig(Heard);
        // Binds before the popup opens, and the short run gives the answer time to arrive, so the
        // panel starts in the bound state.
        CVBusiSdk.Instance.WxBind();
        rig.RunFor(0.2f);
        var popup = rig.Open<WithdrawPopupPanel>(new WithdrawPopupPanelArguments());
        WithdrawPopupPanelProxy proxy = popup.panelProxy!;
        // -1 means that no amount is selected.
        Assert.Equal(-1, proxy.getSelectedItemId());

        // The selection is set before the lists are refreshed, so the rows are built with it. Id 2
        // occurs in both lists below, which lets one selection show how each kind of row treats
        // it.
        proxy.updateSelectedItemId(2);
        popup.list_withdraw!.refreshUI(new List<WithdrawListItemVO> { new(Amount(1, 5, 3)), new(Amount(2, 10, 3, draw: true)), new(Amount(3, 20, 3)) });
        popup.list_quick_withdraw!.refreshUI(new List<QuickWithdrawListItemVO> { new(Amount(2, 0.3f, 1, draw: true)), new(Amount(4, 2, 2)), new(Amount(5, 1, 9)) });
        rig.RunFor(0.5f);
        BaseWithdrawAmountItem[] normal = [.. popup.list_withdraw.itemList!.Cast<BaseWithdrawAmountItem>()];
        BaseWithdrawAmountItem[] quick = [.. popup.list_quick_withdraw.itemList!.Cast<BaseWithdrawAmountItem>()];

        Assert.Equal(["5元", "10元", "20元"], normal.Select(r => r.btn_cash!.label!.Text));
        // The rows stay inside their list's window after the popup's pop-in (the body keeps a depth scale).
        float quickWindow = popup.list_quick_withdraw.resource.Transform.Position.Y;
        Assert.All(quick, r => Assert.InRange(r.resourceTrans.Position.Y, quickWindow - 90, quickWindow + 90));
        Assert.Equal(("btn_cash 254x118", true, false, "-"), Look(normal[0]));
        // A drawn amount that was chosen: the normal row shows it plain, the quick row still selected; both dead and grey.
        Assert.Equal(("btn_cash 254x118", false, true, "-"), Look(normal[1]));
        Assert.Equal(("btn_cash_selected 263x127", false, true, "新人专享"), Look(quick[0]));
        Assert.Equal(("btn_cash 254x118", true, false, "2元福利"), Look(quick[1]));
        Assert.Equal(("btn_cash 254x118", true, false, "-"), Look(quick[2]));
        Assert.Equal(WithdrawCashButton.SelectedLabel, quick[0].btn_cash!.label!.Color);
        Assert.Equal(WithdrawCashButton.PlainLabel, normal[1].btn_cash!.label!.Color);

        // The tapped row carries id 4, which replaces the earlier selection of 2 in the proxy. The
        // withdrawal that follows therefore starts from a selection made by tapping.
        rig.Tap(quick[1].btn_cash);
        Assert.Equal(4, proxy.getSelectedItemId());
        rig.Tap(popup.btn_withdraw);
        Assert.True(rig.Game.RunUntil(() => rig.Heard.Of(CVBusinessNotificationEnum.WITHDRAW_CALLBACK).Count == 1, 120), "the SDK answers the withdrawal");

        rig.Tap(popup.btn_close);
        rig.RunFor(1f);
        Assert.False(rig.IsOpen(WithdrawPopupPanelArguments.PANEL_NAME));
    }
}

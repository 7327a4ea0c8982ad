/*
 * Registers three templates: the withdraw popup itself and the two kinds of amount card that go
 * with its lists. Build lays out the popup as groups under one body, each group's children placed
 * relative to the group, so moving a group moves its contents. BuildRow serves both card kinds,
 * which differ only in the name of their root object. The lists and the cards share the cell
 * constants, so the grid spacing follows the card size.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The single-page withdraw popup: the cash card with the record button, the withdrawal method with
/// the binding button, the grid of normal amounts, the row of quick amounts and the withdraw button;
/// and its two amount cards, each with its tag over the card's top edge.
/// </summary>
public sealed class WithdrawPopupPanelTemplate : ITemplateSource
{
    /// <summary>
    /// Both the size of a card and, with 10 added to the height, the step of the list grids;
    /// changing either means checking the list areas in Build as well.
    /// </summary>
    private const int CellWidth = 290, CellHeight = 160;

    public void Define(TemplateCatalog catalog)
    {
        catalog.Add(WithdrawPopupPanelVO.TEMPLATE_PATH, Build);
        // The card's root object is named after its item class through nameof, so renaming the
        // class renames the object too.
        catalog.Add(WithdrawPopupPanelVO.WITHDRAW_LIST_ITEM_PATH, ctx => BuildRow(ctx, nameof(WithdrawListItem)));
        catalog.Add(WithdrawPopupPanelVO.QUICK_WITHDRAW_LIST_ITEM_PATH, ctx => BuildRow(ctx, nameof(QuickWithdrawListItem)));
    }

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, WithdrawPopupPanelArguments.PANEL_NAME);
        GameObject body = EconomyParts.PopupWithTitle(ctx, root, 960, 1480, "提现");
        FlowParts.CloseButton(ctx, body, new Vector2(410, 660));

        GameObject cash = PanelParts.Child(ctx, body, "c2_red_packet", new Vector2(0, 480));
        PanelParts.Sprite(ctx, cash, "popup_inset", 860, 250, depth: 2, sliced: true);
        PanelParts.Icon(ctx, cash, "icon", "icon_cash", 130, 130, new Vector2(-330, 0), 4);
        PanelParts.Text(ctx, cash, "label_caption", "我的现金", 40, new Vector2(-120, 50), 4, EconomyParts.Brown);
        PanelParts.Text(ctx, cash, "label_red_packet_coin", "0元", 76, new Vector2(-120, -30), 4, EconomyParts.RedText);
        PanelParts.Text(ctx, cash, "label_rmb", "", 40, new Vector2(60, -30), 4, EconomyParts.Brown);
        PanelParts.Button(ctx, cash, "btn_record", "btn_blue", 230, 100, new Vector2(290, 0), 5, "提现记录", 40);

        GameObject method = PanelParts.Child(ctx, body, "c2_withdraw_method", new Vector2(0, 290));
        PanelParts.Text(ctx, method, "label_withdraw_method", "提现方式：微信", 44, new Vector2(-200, 0), 4, EconomyParts.Ink);
        PanelParts.Button(ctx, method, "btn_bind_wechat", "btn_green", 280, 110, new Vector2(280, 0), 5, "绑定微信", 42);

        PanelParts.Text(ctx, body, "label_cash_value", "提现金额", 48, new Vector2(0, 200), 4, EconomyParts.Ink);
        // Three cells of 290 take 870 of the 880 width, and two rows of 170 fill the 340 height
        // exactly.
        EconomyParts.List(ctx, body, "list_withdraw", new Vector2(0, -10), 880, 340, CellWidth, CellHeight + 10, perLine: 3, panelDepth: 2);
        PanelParts.Text(ctx, body, "label_quick_withdraw", "快速提现", 48, new Vector2(0, -250), 4, EconomyParts.Ink);
        // The same three columns, but the 180 height has room for one row of 170.
        EconomyParts.List(ctx, body, "list_quick_withdraw", new Vector2(0, -390), 880, 180, CellWidth, CellHeight + 10, perLine: 3, panelDepth: 3);

        GameObject withdraw = PanelParts.Child(ctx, body, "c2_withdraw", new Vector2(0, -600));
        PanelParts.Button(ctx, withdraw, "btn_withdraw", "btn_orange", 560, 160, Vector2.Zero, 6, "立即提现", 60);
        return root;
    }

    private static GameObject BuildRow(TemplateContext ctx, string name)
    {
        GameObject row = EconomyParts.Row(ctx, name, CellWidth, CellHeight);
        // At 254 by 118 the button is smaller than its 290 by 160 cell, which leaves 36 across and
        // 42 down as spacing between neighbouring cards.
        UICorvaneButton cash = EconomyParts.Button(ctx, row, BaseWithdrawAmountItem.BTN_CASH, WithdrawCashButton.PLAIN_SPRITE, 254, 118, Vector2.Zero, 4, "1元", 46);
        cash.label!.Color = WithdrawCashButton.PlainLabel;
        EconomyParts.Drags(cash);
        // The tag's offset of 60 is just past half the button's height (118 / 2 = 59), which sets
        // it on the top edge.
        UILabel tag = PanelParts.Text(ctx, cash.GameObject, BaseWithdrawAmountItem.LABEL_NEWBIE_BENEFIT, "", 28, new Vector2(70, 60), 8);
        // The background is a child of the tag's label and follows it; depth 7 against the label's
        // 8 keeps it behind the text.
        EconomyParts.Icon(ctx, tag.GameObject, "sprite_bg_benefit", "benefit_tag", 130, 44, Vector2.Zero, 7, sliced: true);
        return row;
    }
}

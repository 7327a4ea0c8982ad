/*
 * Registers the withdraw popup, two amount cards, the record popup, its row and the WeChat binding
 * prompt. The popups and the rows are separate templates that have to agree in size: the lists set
 * their cells with literal numbers, and BuildAmount and BuildRecord draw rows slightly smaller
 * than those cells. The withdraw popup keeps each tab's content in its own group and is built in
 * the state where the first tab is chosen. Labels for account data start blank or at zero.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The withdrawal screens: the tabbed withdraw popup (cash card with the record button, the WeChat
/// line, the welfare and withdraw-soon tabs over a grid of amount cards and the withdraw button), its
/// amount cards with their benefit tag, the record popup with its rows and state stamps, and the
/// WeChat binding prompt.
/// </summary>
public sealed class WithdrawTemplates : ITemplateSource
{
    public void Define(TemplateCatalog catalog)
    {
        catalog.Add(GlobalAssetName.g_UIWithdraw_NewWithdrawPopupPanel_NewWithdrawPopupPanel, BuildWithdraw);
        // Both names are built by the same method and differ just in the root object's name, so a
        // change to BuildAmount alters the cards of both tabs.
        catalog.Add(GlobalAssetName.g_UIWithdraw_NewWithdrawPopupPanel_NewbieWithdrawListItem, ctx => BuildAmount(ctx, "NewbieWithdrawListItem"));
        catalog.Add(GlobalAssetName.g_UIWithdraw_NewWithdrawPopupPanel_SoonWithdrawListItem, ctx => BuildAmount(ctx, "SoonWithdrawListItem"));
        catalog.Add(GlobalAssetName.g_UIWithdraw_WithdrawRecordPopupPanel_WithdrawRecordPopupPanel, BuildRecords);
        catalog.Add(GlobalAssetName.g_UIWithdraw_WithdrawRecordPopupPanel_RecordListItem, BuildRecord);
        catalog.Add(GlobalAssetName.g_UI_BindWechatPopupPanel_BindWechatPopupPanel, BuildBind);
    }

    private static GameObject BuildWithdraw(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, NewWithdrawPopupPanelArguments.PANEL_NAME);
        GameObject body = EconomyParts.PopupWithTitle(ctx, root, 980, 1560, "微信提现");
        EconomyParts.CloseButton(ctx, body, new Vector2(430, 720));
        PanelParts.Button(ctx, body, "btn_shop_mall", "btn_purple", 200, 90, new Vector2(-360, 720), 4, "商城", 36);

        // The card's parts are placed relative to this group, so the whole card moves by changing
        // the one position.
        GameObject cash = PanelParts.Child(ctx, body, "c2_red_packet", new Vector2(0, 530));
        EconomyParts.Sprite(ctx, cash, "card_white", 900, 230, 1, sliced: true);
        PanelParts.Icon(ctx, cash, "icon_cash", "icon_cash", 120, 120, new Vector2(-350, 10), 2);
        PanelParts.Text(ctx, cash, "label_cash_key", "我的现金", 38, new Vector2(-120, 60), 3, EconomyParts.Brown);
        PanelParts.Text(ctx, cash, "label_red_packet_coin", "0元", 72, new Vector2(-120, -10), 3, EconomyParts.RedText);
        PanelParts.Text(ctx, cash, "label_rmb", "", 32, new Vector2(-120, -75), 3, EconomyParts.Ink);
        PanelParts.Button(ctx, cash, "btn_record", "btn_blue", 230, 100, new Vector2(300, 0), 3, "提现记录", 40);

        GameObject method = PanelParts.Child(ctx, body, "c2_withdraw_method", new Vector2(0, 350));
        PanelParts.Text(ctx, method, "label_withdraw_method", "提现方式：微信零钱", 40, new Vector2(-170, 0), 3, EconomyParts.Ink);
        PanelParts.Button(ctx, method, "btn_bind_wechat", "btn_green", 260, 96, new Vector2(300, 0), 3, "绑定微信", 40);

        GameObject tabs = PanelParts.Child(ctx, body, "c2_tab", new Vector2(0, 220));
        // The active tab takes no taps; it keeps its colours instead of the disabled grey.
        EconomyParts.Button(ctx, tabs, "btn_for_newbie", "btn_for_newbie_selected", 300, 110, new Vector2(-300, 0), 3, "新人福利", 46).DisabledColor = Color.White;
        // This tab starts with its plain picture while the other starts with the selected one, in
        // step with the group that is left active at the end of the method.
        EconomyParts.Button(ctx, tabs, "btn_withdraw_soon", "btn_withdraw_soon", 300, 110, new Vector2(18, 0), 3, "极速提现", 46).DisabledColor = Color.White;

        GameObject container = PanelParts.Child(ctx, body, "WithdrawContainer", new Vector2(0, -170));
        // The arrow marks the chosen tab. Its x of -300 equals that of the first tab, and its y of
        // 300 inside a container at -170 comes to 130 in the body. Its top is then at 158, just
        // under the tab's lower edge at 165. Choosing the other tab calls for moving it to x 18.
        UISprite arrow = PanelParts.Icon(ctx, container, "sprite_icon_arrow", "arrow_right", 56, 56, new Vector2(-300, 300), 4);
        // A quarter turn about Z makes the right-pointing picture point up at the tab.
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        PanelParts.Text(ctx, container, "label_cash", "选择提现金额", 40, new Vector2(0, 262), 3, EconomyParts.Brown);

        // The card, the list and the button of this tab share one group, so switching tabs takes a
        // single activation instead of one per element.
        GameObject fubi = PanelParts.Child(ctx, container, "c2_fubi");
        EconomyParts.Icon(ctx, fubi, "sprite_bg_fubi", "card_white", 920, 470, new Vector2(0, -15), 1, sliced: true);
        PanelParts.Text(ctx, fubi, "label_fubi_key", "福利金", 36, new Vector2(-300, 200), 3, EconomyParts.Ink);
        PanelParts.Text(ctx, fubi, "label_fubi_value", "0", 36, new Vector2(-160, 200), 3, EconomyParts.RedText);
        GameObject fubiIcon = PanelParts.Child(ctx, fubi, "sprite2d_icon_fubi", new Vector2(-380, 200));
        UI2DSprite icon = fubiIcon.AddComponent<UI2DSprite>();
        // No using directive imports Engine.Assets here; the partial name resolves through the
        // enclosing Vellmark namespace.
        icon.Sprite2D = ctx.Asset<Engine.Assets.Sprite>(GlobalAssetName.g_Icon_icon_red_pack);
        icon.Width = 60;
        icon.Height = 60;
        icon.Depth = 3;
        // Cells are 290 by 200, three to a line, so a line takes 870 of the 900 width. The 280 by
        // 190 rows from BuildAmount leave 10 between cards in both directions.
        EconomyParts.List(ctx, fubi, "list_withdraw_for_newbie", Vector2.Zero, 900, 480, 290, 200, 3, panelDepth: 1);
        PanelParts.Button(ctx, fubi, "btn_withdraw_fubi", "btn_orange", 460, 150, new Vector2(0, -410), 3, "立即提现", 56);

        GameObject soon = PanelParts.Child(ctx, container, "c2_withdraw_soon");
        EconomyParts.Icon(ctx, soon, "sprite_bg_soon", "card_white", 920, 470, new Vector2(0, -15), 1, sliced: true);
        EconomyParts.List(ctx, soon, "list_withdraw_soon", Vector2.Zero, 900, 480, 290, 200, 3, panelDepth: 1);
        // Has the same place, size and caption as btn_withdraw_fubi, so the button seems to stay
        // put when the tabs change. They are still two objects, and each needs its own handler.
        PanelParts.Button(ctx, soon, "btn_withdraw", "btn_orange", 460, 150, new Vector2(0, -410), 3, "立即提现", 56);
        // Both groups fill the same area, so one has to be off. Hiding this one matches the first
        // tab's selected picture and the arrow under it.
        soon.SetActive(false);
        return root;
    }

    private static GameObject BuildAmount(TemplateContext ctx, string name)
    {
        GameObject row = EconomyParts.Row(ctx, name, 280, 190);
        UICorvaneButton cash = EconomyParts.Button(ctx, row, "btn_cash", "btn_cash", 254, 118, Vector2.Zero, 1, "1元", 48);
        // Color takes components from 0 to 1, so the byte values are divided by 255; 99 becomes
        // about 0.39. The f suffix matters, since integer division would give 0 for all three.
        cash.label!.Color = new Color(99 / 255f, 40 / 255f, 43 / 255f);
        EconomyParts.Drags(cash);
        // The tag's background is a child of this label, one depth below it, so hiding the label
        // removes both. At (70, 62) the tag straddles the top edge of the button, which lies at
        // 59.
        UILabel benefit = PanelParts.Text(ctx, cash.GameObject, "label_newbie_benefit", "", 28, new Vector2(70, 62), 4);
        EconomyParts.Icon(ctx, benefit.GameObject, "sprite_bg_benefit", "benefit_tag", 140, 44, Vector2.Zero, 3, sliced: true);
        return row;
    }

    private static GameObject BuildRecords(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, WithdrawRecordPopupPanelArguments.PANEL_NAME);
        GameObject body = EconomyParts.PopupWithTitle(ctx, root, 940, 1380, "提现记录", ribbon: "ribbon_blue");
        PanelParts.Sprite(ctx, PanelParts.Child(ctx, body, "inset", new Vector2(0, 40)), "popup_inset", 880, 1040, 1, sliced: true);
        // One 860 by 170 cell per line, so the 1020-high view shows exactly six records. The inset
        // behind it is 20 larger each way, which leaves a border of 10.
        EconomyParts.List(ctx, body, "list_record", new Vector2(0, 40), 860, 1020, 860, 170, 1, panelDepth: 1);
        PanelParts.Button(ctx, body, "btn_return", "btn_blue", 380, 130, new Vector2(0, -580), 3, "返回", 54);
        return root;
    }

    private static GameObject BuildRecord(TemplateContext ctx)
    {
        GameObject row = EconomyParts.Row(ctx, "RecordListItem", 840, 160);
        // Touches need a collider to land on, so without one the drag component below would get no
        // drags from this row. AutoSize saves giving it a size by hand.
        row.AddComponent<UIBoxCollider>().AutoSize = true;
        row.AddComponent<UIDragScrollView>();
        EconomyParts.Icon(ctx, row, "sprite_bg_item", "card_white", 830, 150, Vector2.Zero, 1, sliced: true);
        PanelParts.Text(ctx, row, "label_money", "", 52, new Vector2(-260, 28), 3, EconomyParts.RedText);
        PanelParts.Text(ctx, row, "label_desc", "", 32, new Vector2(-260, -36), 3, EconomyParts.Ink);
        PanelParts.Text(ctx, row, "label_date", "", 34, new Vector2(80, 28), 3, EconomyParts.Ink);
        PanelParts.Text(ctx, row, "label_time", "", 30, new Vector2(80, -36), 3, EconomyParts.Brown);
        // The three stamps lie on the same point at the same depth and all start active, so the
        // code that fills a row must hide the two that do not apply.
        GameObject state = PanelParts.Child(ctx, row, "c2_state", new Vector2(320, 0));
        EconomyParts.Icon(ctx, state, "sprite_reviewing", "stamp_reviewing", 110, 110, Vector2.Zero, 4);
        EconomyParts.Icon(ctx, state, "sprite_withdraw_failure", "stamp_failure", 110, 110, Vector2.Zero, 4);
        EconomyParts.Icon(ctx, state, "sprite_withdraw_success", "stamp_success", 110, 110, Vector2.Zero, 4);
        return row;
    }

    private static GameObject BuildBind(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, BindWechatPopupPanelArguments.PANEL_NAME);
        GameObject body = EconomyParts.PopupWithTitle(ctx, root, 820, 620, "绑定微信", ribbon: "ribbon_green");
        PanelParts.Icon(ctx, body, "icon_cash", "icon_cash", 150, 150, new Vector2(0, 110), 2);
        // Built empty, so the prompt says nothing beyond its title and buttons until a text is
        // set.
        PanelParts.Text(ctx, body, "label_desc", "", 42, new Vector2(0, -40), 3, EconomyParts.Ink);
        // The two 300-wide buttons stand at -180 and 180, which leaves 60 between them.
        PanelParts.Button(ctx, body, "btn_cancel", "btn_grey", 300, 130, new Vector2(-180, -190), 3, "取消", 52);
        PanelParts.Button(ctx, body, "btn_bind_wechat", "btn_green", 300, 130, new Vector2(180, -190), 3, "去绑定", 52);
        return root;
    }
}

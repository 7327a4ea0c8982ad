/*
 * Builds the new-user reward screens: the main popup with its money total and day list, the card
 * for one day, and the closing popup. Define registers the three builders under separate keys, so
 * the day card is a template of its own and the main popup contains only the empty list
 * "list_daytask". The texts and sprites set here are starting values, and code that fills the
 * screens finds the parts by child name. EconomyParts and PanelParts do the shared drawing work.
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The new-user reward: the money collected in big red figures over a red packet, the bar towards
/// 888 yuan, the claim button and the list of the three days; a day's card with its title, progress,
/// up to three tasks (state button, money, progress, text) and the lock cover; and the end popup with
/// the amount paid.
/// </summary>
public sealed class NewPeopleRewardTemplates : ITemplateSource
{
    public void Define(TemplateCatalog catalog)
    {
        catalog.Add(GlobalAssetName.g_UI_NewPeopleRewardPopupPanel_NewPeopleRewardPopupPanel, BuildReward);
        catalog.Add(GlobalAssetName.g_UI_NewPeopleRewardPopupPanel_DayTaskListItem, BuildDay);
        catalog.Add(GlobalAssetName.g_UI_NewPeopleRewardEndPopupPanel_NewPeopleRewardEndPopupPanel, BuildEnd);
    }

    private static GameObject BuildReward(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, NewPeopleRewardPopupPanelArguments.PANEL_NAME);
        GameObject body = EconomyParts.PopupWithTitle(ctx, root, 980, 1640, "新人专享888元");
        // The helper's button is renamed, so code must look for "btn_back" here and not for the
        // name the helper gave it.
        EconomyParts.CloseButton(ctx, body, new Vector2(430, 760)).GameObject.Name = "btn_back";
        GameObject bg = PanelParts.Child(ctx, body, "sprite2d_bg", new Vector2(-300, 560));
        UI2DSprite picture = bg.AddComponent<UI2DSprite>();
        picture.Sprite2D = ctx.Asset<Sprite>(GlobalAssetName.g_Icon_icon_red_pack);
        picture.Width = 170;
        picture.Height = 170;
        picture.Depth = 2;
        PanelParts.Text(ctx, body, "label_cash", "0", 110, new Vector2(40, 580), 3, EconomyParts.RedText);
        PanelParts.Text(ctx, body, "label_unit", "元", 50, new Vector2(150, 560), 3, EconomyParts.RedText);
        PanelParts.Bar(ctx, body, "bar", "sprite_jinfen_progress", 720, 56, new Vector2(0, 430), 3, "bar_fill_orange");
        // The label's depth is three above the depth passed to the bar, the same gap as in
        // BuildDay. Raise both together, or the bar's pieces may cover the figures.
        PanelParts.Text(ctx, body, "label_jindu", "0/888", 38, new Vector2(0, 434), 6);
        PanelParts.Button(ctx, body, "btn_putong", "btn_orange", 420, 130, new Vector2(0, 300), 3, "微信提现", 52);
        PanelParts.Sprite(ctx, PanelParts.Child(ctx, body, "inset", new Vector2(0, -310)), "popup_inset", 920, 1000, 1, sliced: true);
        // The list is centred on the inset and slightly smaller, 900 by 980 inside 920 by 1000, so
        // the frame stays visible round it. The 900 and 315 that follow are a little more than the
        // 890 by 300 row from BuildDay, so revisit them when the row's size changes.
        EconomyParts.List(ctx, body, "list_daytask", new Vector2(0, -310), 900, 980, 900, 315, 1, panelDepth: 1);
        return root;
    }

    private static GameObject BuildDay(TemplateContext ctx)
    {
        GameObject row = EconomyParts.Row(ctx, "DayTaskListItem", 890, 300);
        // The card button lies at depth 1 behind the rest of the row and nearly fills it. Its
        // press animation is switched off below.
        UICorvaneButton card = EconomyParts.Button(ctx, row, "btn_item", "card_white", 880, 296, Vector2.Zero, 1);
        card.animType = UIButtonAnimType.None;
        EconomyParts.Drags(card);
        PanelParts.Sprite(ctx, PanelParts.Child(ctx, row, "day_ribbon", new Vector2(-300, 110)), "ribbon_red", 240, 76, 2, sliced: true);
        PanelParts.Text(ctx, row, "label_day", "第1天", 40, new Vector2(-300, 116), 3);
        PanelParts.Icon(ctx, row, "sprite_icon", "icon_red_packet", 70, 70, new Vector2(-110, 110), 2);
        PanelParts.Bar(ctx, row, "bar", "sprite_jindu", 300, 36, new Vector2(170, 110), 2);
        PanelParts.Text(ctx, row, "label_jindu", "0/2", 30, new Vector2(170, 112), 5);
        GameObject items = PanelParts.Child(ctx, row, "c2_items");
        for (int k = 0; k < 3; k++)
        {
            // Names count from 1 while k counts from 0, and the rows step down by 100: k = 0 gives
            // "c2_item1" at y 20, k = 1 "c2_item2" at -80, k = 2 "c2_item3" at -180. The children
            // have the same names in all three rows, so reach them through their own "c2_item"
            // parent.
            GameObject item = PanelParts.Child(ctx, items, "c2_item" + (k + 1), new Vector2(0, 20 - 100 * k));
            PanelParts.Icon(ctx, item, "coin", "icon_cash", 64, 64, new Vector2(-380, 0), 2);
            PanelParts.Text(ctx, item, "cash", "100", 44, new Vector2(-300, 0), 3, EconomyParts.RedText);
            PanelParts.Text(ctx, item, "jifen_tip", "", 34, new Vector2(-60, 16), 3, EconomyParts.Ink);
            PanelParts.Text(ctx, item, "jindu", "", 30, new Vector2(-60, -26), 3);
            // The button's sprite name comes from a DayTaskListItem constant, so a task starts in
            // the in-progress look and the name stays in step with the row's own code.
            EconomyParts.Button(ctx, item, "item", DayTaskListItem.IN_PROGRESS, 170, 84, new Vector2(320, 0), 4);
        }
        // Cover, lock and text hang under one object, so a single switch hides or shows them all.
        // Depths 8 and 9 lie above the 1 to 5 passed for the rest of the row; anything added to
        // the row must stay below 8 to be covered.
        GameObject mask = PanelParts.Child(ctx, row, "sprite_mask");
        EconomyParts.Sprite(ctx, mask, "day_lock", 880, 296, 8, sliced: true);
        PanelParts.Icon(ctx, mask, "lock", "lock", 110, 110, new Vector2(0, 10), 9);
        PanelParts.Text(ctx, mask, "label_lock", "未解锁", 40, new Vector2(0, -90), 9);
        return row;
    }

    private static GameObject BuildEnd(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, NewPeopleRewardEndPopupPanelArguments.PANEL_NAME);
        // PaidBody lays out the whole body, so this method decides only the wording and the icon;
        // changes of position or size belong in that helper.
        EconomyParts.PaidBody(ctx, root, "提现成功", "icon_cash", "", "新人奖励已转入微信");
        return root;
    }
}

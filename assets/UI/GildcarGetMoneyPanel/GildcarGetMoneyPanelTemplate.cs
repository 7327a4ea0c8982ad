/*
 * Registers the collection screen and the car card that fills its list. Build lays out the frame,
 * progress bar, empty list and buttons; BuildRow makes one card, sized to fit the list's cells.
 * The cell size in Build and the card size in BuildRow must therefore be changed together.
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
/// The Gildcar collection screen: a gold frame over the dimmed game with the payout line, the
/// progress bar with its count, a three-column list of the 36 cars and the claim button; and its row,
/// a white card with the car's picture and name.
/// </summary>
public sealed class GildcarGetMoneyPanelTemplate : ITemplateSource
{
    public void Define(TemplateCatalog catalog)
    {
        catalog.Add(GlobalAssetName.g_UI_GildcarGetMoneyPanel_GildcarGetMoneyPanel, Build);
        catalog.Add(GlobalAssetName.g_UI_GildcarGetMoneyPanel_GildcarListItem, BuildRow);
    }

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, GildcarGetMoneyPanelArguments.PANEL_NAME);
        GameObject body = EconomyParts.PopupWithTitle(ctx, root, 1000, 1720, "Gildcar典藏馆", "popup_frame_gold");
        PanelParts.Text(ctx, body, "label_cash", "集齐36辆Gildcar，微信到账800元", 50, new Vector2(0, 690), 3, EconomyParts.RedText);
        PanelParts.Icon(ctx, body, "icon_cash", "icon_cash", 90, 90, new Vector2(-400, 580), 3);
        // The child sprite_jinfen_progress is the fill, which starts at 0 and sits at depth 4,
        // below the count text at 6.
        PanelParts.Bar(ctx, body, "bar", "sprite_jinfen_progress", 700, 60, new Vector2(20, 580), 3, "bar_fill_orange");
        PanelParts.Text(ctx, body, "label_jindu", "0/36", 40, new Vector2(20, 584), 6);
        PanelParts.Sprite(ctx, PanelParts.Child(ctx, body, "inset", new Vector2(0, -40)), "popup_inset", 940, 1120, 1, sliced: true);
        // Three 300-wide cells centre the columns at x -300, 0 and 300; 36 cars make 12 lines of
        // 320, or 3840 units in a window 1100 high.
        EconomyParts.List(ctx, body, "list_daytask", new Vector2(0, -40), 920, 1100, 300, 320, 3, panelDepth: 1);
        PanelParts.Button(ctx, body, "btn_putong", "btn_orange", 460, 150, new Vector2(0, -730), 3, "立即领取", 56);
        PanelParts.Button(ctx, body, "btn_back", "btn_blue", 120, 110, new Vector2(-410, 860), 4);
        // The lookup relies on btn_back having just been created under this exact name; renaming
        // it there alone makes FindChild miss it.
        PanelParts.Icon(ctx, body.Transform.FindChild("btn_back")!.GameObject, "icon", "arrow_left", 70, 70, new Vector2(0, 4), 5);
        return root;
    }

    private static GameObject BuildRow(TemplateContext ctx)
    {
        GameObject row = EconomyParts.Row(ctx, "GildcarListItem", 290, 310);
        UICorvaneButton item = EconomyParts.Button(ctx, row, "btn_item", "card_white", 280, 300, Vector2.Zero, 1);
        // The card's collider covers nearly the whole row and takes the touches, so it must pass
        // drags on for the list to scroll.
        EconomyParts.Drags(item);
        EconomyParts.Texture(ctx, row, "tex_icon", new Vector2(0, 30), 2);
        PanelParts.Text(ctx, row, "label_name", "", 38, new Vector2(0, -100), 3, EconomyParts.Ink);
        return row;
    }
}

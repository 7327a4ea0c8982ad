/*
 * Registers the skin popup and two kinds of tile that share one builder. Build makes the frame and
 * two scroll lists over the same area, with cells sized from the tile constants; Tile draws a
 * card, a picture without a sprite and a group for each state a tile can be in. The popup and its
 * tiles are separate templates, so the lists are built empty, and a tile needs its picture, name
 * and state set before use.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.Popups;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The skin popup: a tall frame with its title ribbon ("label_title"), the close cross and a scrolling
/// grid of tiles three to a row ("list_car"; "list_building" is its hidden twin). A tile ("CarListItem")
/// is its coloured card ("sprite_bg_car"), the big icon, and under it either the name on a dark pill
/// with a tick for the skin in use, or an orange "unlock now" tip with a padlock.
/// </summary>
public sealed class SwitchPopupPanelTemplate : ITemplateSource
{
    /// <summary>
    /// The lists add 10 and 20 to these for their cells. Three cells of 300 fill the list's width
    /// of 900 exactly, so a wider tile needs a wider list or fewer per line.
    /// </summary>
    private const int TileWidth = 290, TileHeight = 360;

    public void Define(TemplateCatalog catalog)
    {
        catalog.Add(GlobalAssetName.g_UI_SwitchPopupPanel_SwitchPopupPanel, Build);
        // The lambdas bind the names and art that differ. withButton also differs: the car tile
        // gets a tap area, and the building tile gets none from this builder.
        catalog.Add(GlobalAssetName.g_UI_SwitchPopupPanel_CarListItem, ctx => Tile(ctx, nameof(CarListItem), "sprite2d_car", "sprite_bg_car", "bg_skin_car_normal", withButton: true));
        catalog.Add(GlobalAssetName.g_UI_SwitchPopupPanel_BuildingListItem, ctx => Tile(ctx, nameof(BuildingListItem), "sprite2d_building", "sprite_bg_building", "bg_skin_building_normal", withButton: false));
    }

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, SwitchPopupPanelArguments.PANEL_NAME);
        GameObject body = PanelParts.PopupBody(ctx, root, 980, 1460);
        FlowParts.Ribbon(ctx, body, "ribbon", SwitchPopupPanel.CAR_TITLE, 690, 600, "ribbon_blue", labelName: "label_title");
        FlowParts.CloseButton(ctx, body, new Vector2(430, 660));
        PanelParts.Icon(ctx, body, "inset", "popup_inset", 920, 1220, new Vector2(0, -70), 1, sliced: true);
        // Both lists take the same rectangle, so they are alternatives and would cover each other
        // if shown together.
        foreach (string list in new[] { "list_car", "list_building" })
            FlowParts.ScrollList(ctx, body, list, new Vector2(0, -70), 900, 1190, cellWidth: TileWidth + 10, cellHeight: TileHeight + 20, perLine: 3);
        return root;
    }

    private static GameObject Tile(TemplateContext ctx, string name, string icon, string background, string backgroundSprite, bool withButton)
    {
        GameObject tile = ctx.Create(name);
        tile.AddComponent<UIDragScrollView>();
        PanelParts.Icon(ctx, tile, background, backgroundSprite, TileWidth, TileHeight, Vector2.Zero, 2, sliced: true);
        if (withButton)
        {
            GameObject button = PanelParts.Child(ctx, tile, "btn_item");
            // The collider covers the whole card, so a tap anywhere on the tile counts, not just
            // one on the picture.
            button.AddComponent<UIBoxCollider>().Size = new Vector2(TileWidth, TileHeight);
            button.AddComponent<UICorvaneButton>().animType = UIButtonAnimType.WithEvent;
            // The button's collider lies over the tile and is what a finger hits, so it needs its
            // own drag component; without it, a drag that starts on the button would not scroll
            // the list.
            button.AddComponent<UIDragScrollView>();
        }
        UI2DSprite picture = PanelParts.Child(ctx, tile, icon, new Vector2(0, 40)).AddComponent<UI2DSprite>();
        picture.Width = 240;
        picture.Height = 186;
        picture.Depth = 4;
        PanelParts.Icon(ctx, tile, "sprite_bg_name", "pill_dark", 250, 64, new Vector2(0, -128), 5, sliced: true);

        // The name, the cost and the lock tip are alternatives for the same strip near y -128. The
        // cost starts hidden, but this group and c2_lock_tip both start active, so the tile's code
        // has to choose between them.
        GameObject unlocked = PanelParts.Child(ctx, tile, "c2_unlock");
        PanelParts.Text(ctx, unlocked, "label_name", "", 36, new Vector2(0, -126), 6);
        PanelParts.Icon(ctx, unlocked, "sprite_selected", "check", 76, 76, new Vector2(104, 140), 7);

        GameObject coin = PanelParts.Child(ctx, tile, "c2_coin");
        coin.SetActive(false);
        PanelParts.Icon(ctx, coin, "sprite_icon_gold", "icon_gold", 56, 56, new Vector2(-60, -128), 6);
        PanelParts.Text(ctx, coin, "label_cost", "0", 36, new Vector2(20, -126), 6);

        GameObject locked = PanelParts.Child(ctx, tile, "c2_lock_tip");
        PanelParts.Icon(ctx, locked, "tip", "btn_orange", 250, 72, new Vector2(0, -128), 6, sliced: true);
        PanelParts.Icon(ctx, locked, "padlock", "lock", 50, 50, new Vector2(-84, -126), 7);
        PanelParts.Text(ctx, locked, "label_lock", CarListItem.LOCK_TEXT, 36, new Vector2(20, -124), 7);

        GameObject unknown = PanelParts.Child(ctx, tile, "c2_unknown");
        // Hidden at first because the question mark is centred on the picture at (0, 40) with a
        // higher depth, and would cover it.
        unknown.SetActive(false);
        FlowParts.Picture(ctx, unknown, "sprite_question_mark", "question_mark", 120, 120, new Vector2(0, 40), 6);
        return tile;
    }
}

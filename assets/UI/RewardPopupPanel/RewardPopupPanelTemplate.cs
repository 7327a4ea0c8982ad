/*
 * Registers builders for the level-reward popup, for one reward tile, and for three loose icons.
 * Build and BuildRow are separate templates tied together by TileWidth and TileHeight: the first
 * sets the list's cell size from them, the second draws the tile to fit. A tile is built with a
 * picture for each kind of reward and an empty count, so it has to be filled before it means
 * anything to the player.
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.Popups;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The level-reward popup: a gold frame with its ribbon, a row of reward tiles (a glow, the icon of the
/// kind and the count) and the receive button; and the three icons that fly to the main screen.
/// </summary>
public sealed class RewardPopupPanelTemplate : ITemplateSource
{
    /// <summary>
    /// Shared by the list's cells and the tile's art. Three cells of 250 take 750 of the list's 780
    /// width, so a width above 260 no longer fits three to a line.
    /// </summary>
    private const int TileWidth = 250, TileHeight = 300;

    public void Define(TemplateCatalog catalog)
    {
        catalog.Add(GlobalAssetName.g_UI_RewardPopupPanel_RewardPopupPanel, Build);
        catalog.Add(GlobalAssetName.g_UI_RewardPopupPanel_RewardListItem, BuildRow);
        // The catalog calls a builder with a context alone, so the lambda supplies the object name
        // and sprite that tell the three icons apart.
        catalog.Add(GlobalAssetName.g_Common_Icons_BombIcon, ctx => FlyIcon(ctx, "BombIcon", GlobalAssetName.g_Icon_icon_bomb));
        catalog.Add(GlobalAssetName.g_Common_Icons_DoubleCarIcon, ctx => FlyIcon(ctx, "DoubleCarIcon", GlobalAssetName.g_Icon_icon_double_car));
        catalog.Add(GlobalAssetName.g_Common_Icons_GoldIcon, ctx => FlyIcon(ctx, "GoldIcon", GlobalAssetName.g_Icon_icon_gold));
    }

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, RewardPopupPanelArguments.PANEL_NAME);
        GameObject body = PanelParts.Child(ctx, root, BasePopupPanel.BODY);
        PanelParts.Sprite(ctx, body, "popup_frame_gold", 900, 760, depth: 0, sliced: true);
        FlowParts.Ribbon(ctx, body, "ribbon", "关卡奖励", 360, 600);
        PanelParts.Text(ctx, body, "label_tip", "恭喜获得以下奖励", 44, new Vector2(0, 230), 6, FlowParts.Muted);
        PanelParts.Icon(ctx, body, "inset", "popup_inset", 800, 360, new Vector2(0, 20), 2, sliced: true);
        FlowParts.ScrollList(ctx, body, BaseRewardPopupPanel.LIST_REWARD, new Vector2(0, 20), 780, 340, cellWidth: TileWidth, cellHeight: TileHeight, perLine: 3);
        PanelParts.Button(ctx, body, "btn_receive", "btn_yellow", 480, 160, new Vector2(0, -270), 10, "领取", 64);
        return root;
    }

    private static GameObject BuildRow(TemplateContext ctx)
    {
        GameObject row = ctx.Create(nameof(RewardListItem));
        // Passes drags that begin on this tile on to the scroll view around it.
        row.AddComponent<UIDragScrollView>();
        UISprite glow = PanelParts.Icon(ctx, row, "sprite_bg_glow", "popup_inset", TileWidth - 10, TileHeight - 30, new Vector2(0, 0), 3, sliced: true);
        glow.Color = new Color(1f, 0.85f, 0.3f, 0.55f);
        // Both sides come from TileWidth, giving a 210 by 210 square. Raised by 30 and one depth
        // above the 240 by 270 glow, it leaves the lower part of the tile free for the count at y
        // -104.
        PanelParts.Icon(ctx, row, "sprite_bg", "popup_frame", TileWidth - 40, TileWidth - 40, new Vector2(0, 30), 4, sliced: true);
        // The four kinds are stacked at the same spot, (0, 30), each in its own group, and none is
        // hidden here. Whatever fills the tile must leave just the matching group active.
        Icon(ctx, row, "c2_double_car", "sprite2d_icon_double_car", GlobalAssetName.g_Icon_icon_double_car);
        Icon(ctx, row, "c2_building", "sprite2d_icon_building", GlobalAssetName.g_Building_icon_building_01);
        Icon(ctx, row, "c2_coin", "sprite2d_icon_coin", GlobalAssetName.g_Icon_icon_gold);
        Icon(ctx, row, "c2_bomb_car", "sprite2d_icon_bomb_car", GlobalAssetName.g_Icon_icon_bomb);
        PanelParts.Text(ctx, row, "x", "x", 44, new Vector2(-34, -104), 6, FlowParts.Highlight);
        UILabel count = PanelParts.Text(ctx, row, "label_count", "", 56, new Vector2(10, -104), 6, FlowParts.Highlight);
        // Left alignment and a left-middle pivot pin the start of the number at x 10, so longer
        // counts grow to the right and do not run into the fixed "x" at -34.
        count.Alignment = UITextAlignment.Left;
        count.Pivot = new Vector2(0f, 0.5f);
        return row;
    }

    private static void Icon(TemplateContext ctx, GameObject row, string group, string name, string spritePath)
    {
        GameObject go = PanelParts.Child(ctx, row, group, new Vector2(0, 30));
        UI2DSprite icon = PanelParts.Child(ctx, go, name).AddComponent<UI2DSprite>();
        icon.Sprite2D = ctx.Asset<Sprite>(spritePath);
        icon.Width = 150;
        icon.Height = 150;
        icon.Depth = 5;
    }

    /// <summary>An icon copied for each item that flies to the main screen.</summary>
    private static GameObject FlyIcon(TemplateContext ctx, string name, string spritePath)
    {
        // The icon gets a size and a sprite but no parent, position or depth; those are left to
        // the code that copies it.
        GameObject icon = ctx.Create(name);
        UI2DSprite sprite = icon.AddComponent<UI2DSprite>();
        sprite.Sprite2D = ctx.Asset<Sprite>(spritePath);
        sprite.Width = 96;
        sprite.Height = 96;
        return icon;
    }
}

/*
 * Builds the reward marker as a tree of named objects for a view to bind. Build hangs the arrow
 * and four bubble groups under one item; Group makes a bubble's root and background, then Icon or
 * Picture adds the image and Count the amount, which the building bubble goes without. The four
 * groups share one position and none is hidden here, so the user of the item has to leave just one
 * active. Depths rise from arrow 8 through bubble 9 and image 10 to pill 11 and text 12.
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// A reward marker of the layer bar: an arrow pointing up at the bar and, below it, one bubble per kind
/// of reward (gift, building, red packet, coins), of which the view shows one.
/// </summary>
internal static class RewardItemTemplate
{
    private const int Bubble = 140;

    public static GameObject Build(TemplateContext ctx, string name)
    {
        GameObject item = ctx.Create(name);
        UISprite arrow = PanelParts.Icon(ctx, item, "sprite_up_arrow", "arrow_right", 56, 56, new Vector2(0, 46), 8);
        // The atlas picture points right; a quarter turn (PI / 2) about Z makes it point up.
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        GameObject gift = Group(ctx, item, "c2_gift", "sprite_bg_reward_gift", "popup_frame_gold");
        PanelParts.Icon(ctx, gift, "sprite_icon_gift", "icon_bomb", 96, 96, new Vector2(0, 10), 10);
        Count(ctx, gift, "label_gift");

        GameObject building = Group(ctx, item, "c2_building", "sprite_bg_reward_building", "popup_frame");
        Picture(ctx, building, "sprite2d_icon_building", GlobalAssetName.g_Building_icon_building_01, 110, 96);

        GameObject redPacket = Group(ctx, item, "c2_redpacket", "sprite_bg_reward_redpacket", "popup_frame_gold");
        Picture(ctx, redPacket, "sprite2d_icon_red_packet", GlobalAssetName.g_Icon_icon_red_pack, 100, 100);
        Count(ctx, redPacket, "label_red_packet");

        GameObject gold = Group(ctx, item, "c2_gold", "sprite_bg_reward_gold", "popup_frame_gold");
        Picture(ctx, gold, "sprite2d_icon_gold", GlobalAssetName.g_Icon_icon_gold, 96, 96);
        Count(ctx, gold, "label_gold");
        return item;
    }

    private static GameObject Group(TemplateContext ctx, GameObject item, string name, string background, string frame)
    {
        // With Bubble at 140 the offset is -60, so a centred bubble spans y 10 to -130 and stays
        // clear of the arrow, whose lower edge is at 46 - 28 = 18.
        GameObject group = PanelParts.Child(ctx, item, name, new Vector2(0, -Bubble / 2f + 10));
        PanelParts.Icon(ctx, group, background, frame, Bubble, Bubble, Vector2.Zero, 9, sliced: true);
        return group;
    }

    private static void Picture(TemplateContext ctx, GameObject group, string name, string spritePath, int width, int height)
    {
        UI2DSprite picture = PanelParts.Child(ctx, group, name, new Vector2(0, 10)).AddComponent<UI2DSprite>();
        picture.Sprite2D = ctx.Asset<Sprite>(spritePath);
        picture.Width = width;
        picture.Height = height;
        picture.Depth = 10;
    }

    private static void Count(TemplateContext ctx, GameObject group, string name)
    {
        // The pill is a sibling of the label, named label_gift_bg for label_gift, so hiding the
        // label alone leaves the pill visible.
        PanelParts.Icon(ctx, group, name + "_bg", "pill_dark", 100, 44, new Vector2(0, -50), 11, sliced: true);
        PanelParts.Text(ctx, group, name, "", 34, new Vector2(0, -50), 12, Color.White);
    }
}

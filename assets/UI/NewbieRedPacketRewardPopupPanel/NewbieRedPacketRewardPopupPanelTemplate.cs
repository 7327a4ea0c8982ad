/*
 * Builds the popup that shows a newbie's won amount on the shared red envelope, with a take button
 * and a close button. Code that uses it finds "label_value", "btn_get" and "btn_close" by name.
 * The depths passed here start at 10 because the envelope's own parts use 0 to 7.
 */
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>The newbie result popup: the red packet, the amount in large type, the take button with the pointing hand, and a close button.</summary>
public sealed class NewbieRedPacketRewardPopupPanelTemplate : ITemplateSource
{
    public void Define(TemplateCatalog catalog) =>
        catalog.Add(GlobalAssetName.g_UIRedPacket_NewbieRedPacketRewardPopupPanel_NewbieRedPacketRewardPopupPanel, Build);

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, NewbieRedPacketRewardPopupPanelArguments.PANEL_NAME);
        GameObject body = RedPacketParts.Envelope(ctx, root, "恭喜获得新手红包");
        RedPacketParts.CloseButton(ctx, body, 20);
        // The picture spans y 80 to 300 and the envelope's flap comes down to 230, so the two
        // overlap; depth 10 against the flap's 6 keeps the packet in front.
        GameObject packet = PanelParts.Child(ctx, body, "sprite2d_red_packet", new Vector2(0, 190));
        UI2DSprite picture = packet.AddComponent<UI2DSprite>();
        picture.Sprite2D = ctx.Asset<Sprite>(GlobalAssetName.g_Icon_icon_red_pack);
        picture.Width = 220;
        picture.Height = 220;
        picture.Depth = 10;
        PanelParts.Text(ctx, body, "label_value", "88", 180, new Vector2(0, 20), 11, RedPacketParts.GoldText);
        PanelParts.Text(ctx, body, "label_unit", "现金（元）", 48, new Vector2(0, -165), 11, RedPacketParts.GoldText);
        RedPacketParts.TakeButton(ctx, body, "btn_get", "领取", new Vector2(0, -320), 12, video: false);
        // The button is 580 by 160 round (0, -320), so its lower edge is at -400 and the hand sits
        // on that edge, right of the middle. Move the two together.
        RedPacketParts.Finger(ctx, body, "sprite_click_finger", new Vector2(200, -400), 14);
        return root;
    }
}

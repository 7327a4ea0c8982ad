/*
 * Registers one builder under the red-packet popup's asset name; the catalog receives the method,
 * so no object is made until that builder is invoked with a context. Build creates the root, hangs
 * the envelope body under it, and then adds sibling groups to the body for the closed packet, the
 * amount, the single watch button and the choice pair. These groups are left as they were created,
 * so which of them shows is not settled here.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The red-packet offer popup: the envelope with its close button; the closed packet with its seal;
/// the offer's amount on a card; the watch-video button; and the pair of take buttons of a choice offer.
/// </summary>
public sealed class RedPacketPopupPanelTemplate : ITemplateSource
{
    public void Define(TemplateCatalog catalog) => catalog.Add(GlobalAssetName.g_UIRedPacket_RedPacketPopupPanel_RedPacketPopupPanel, Build);

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, RedPacketPopupPanelArguments.PANEL_NAME);
        GameObject body = RedPacketParts.Envelope(ctx, root, "恭喜获得现金红包");
        RedPacketParts.CloseButton(ctx, body, 20);

        GameObject closed = PanelParts.Child(ctx, body, "c2_open_red_packet");
        RedPacketParts.Sprite(ctx, PanelParts.Child(ctx, closed, "sprite_seal", new Vector2(0, 70)), "rp_seal", 300, 300, 10);
        PanelParts.Text(ctx, closed, "label_seal", "开", 140, new Vector2(0, 76), 11, RedPacketParts.AmountRed);
        PanelParts.Text(ctx, closed, "label_hint", "看视频拆开红包，最高可得5元", 44, new Vector2(0, -150), 11, RedPacketParts.GoldText);

        GameObject detail = PanelParts.Child(ctx, body, "c2_detail_red_packet");
        RedPacketParts.AmountCard(ctx, detail, "label_get_cash", "现金红包", "0.30元", new Vector2(0, 100), 10);

        GameObject watch = PanelParts.Child(ctx, body, "c2_watching_video");
        // The lone button's y of -330 is the midpoint of the pair's -250 and -410, so both layouts
        // are centred on the same height.
        RedPacketParts.TakeButton(ctx, watch, "btn_receive_by_watching", "看视频领取", new Vector2(0, -330), 12, video: true);

        GameObject both = PanelParts.Child(ctx, body, "c2_both");
        RedPacketParts.TakeButton(ctx, both, "btn_both_receive", "看视频领取", new Vector2(0, -250), 12, video: true);
        var direct = PanelParts.Button(ctx, both, "btn_both_receive_directly", "pill_dark", 340, 100, new Vector2(0, -410), 12, "直接领取", 44);
        // label is nullable; if the call above had produced none, this line would throw while the
        // popup is being built.
        direct.label!.Color = RedPacketParts.GoldText;
        return root;
    }
}

/*
 * Builds the newbie red-packet popup: an envelope with two gold lines, the seal button "btn_open"
 * and a hand pointing at it. Unlike the other envelope popups, it names the title "label_desc", so
 * code looking for the default "label_title" will not find it.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>The newbie red-packet popup: the envelope titled by "label_desc", its gold seal and the hand pointing at it.</summary>
public sealed class NewbieRedPacketPopupPanelTemplate : ITemplateSource
{
    public void Define(TemplateCatalog catalog) => catalog.Add(GlobalAssetName.g_UIRedPacket_NewbieRedPacketPopupPanel_NewbieRedPacketPopupPanel, Build);

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, NewbieRedPacketPopupPanelArguments.PANEL_NAME);
        GameObject body = RedPacketParts.Envelope(ctx, root, "新手红包", titleName: "label_desc");
        PanelParts.Text(ctx, body, "label_tip", "送你一个现金红包", 54, new Vector2(0, 230), 11, RedPacketParts.GoldText);
        RedPacketParts.Seal(ctx, body, "btn_open", new Vector2(0, 0), 12);
        PanelParts.Text(ctx, body, "label_hint", "最高可得88元", 50, new Vector2(0, -260), 11, RedPacketParts.GoldText);
        // Seal draws its sprite at 12 and its character at 13, so 14 is the lowest depth that
        // keeps the hand in front of both.
        RedPacketParts.Finger(ctx, body, "sprite_click_finger", new Vector2(130, -120), 14);
        return root;
    }
}

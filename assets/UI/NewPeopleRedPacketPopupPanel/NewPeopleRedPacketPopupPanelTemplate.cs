/*
 * Builds the new-user red-packet popup as one envelope that holds two alternative groups, the
 * sealed packet and the opened offer. Both groups are created on every build and neither is
 * deactivated here, so the code that uses the popup has to choose which one shows. RedPacketParts
 * supplies the envelope, seal, card and button, while this code sets names, texts and positions.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>The new-user red-packet popup: the closed packet with its seal, or the offer's amount with the take button.</summary>
public sealed class NewPeopleRedPacketPopupPanelTemplate : ITemplateSource
{
    public void Define(TemplateCatalog catalog) => catalog.Add(GlobalAssetName.g_UI_NewPeopleRedPacketPopupPanel_NewPeopleRedPacketPopupPanel, Build);

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, NewPeopleRedPacketPopupPanelArguments.PANEL_NAME);
        GameObject body = RedPacketParts.Envelope(ctx, root, "新人专享红包");

        GameObject closed = PanelParts.Child(ctx, body, "c2_open_red_packet");
        RedPacketParts.Seal(ctx, closed, "btn_open", new Vector2(0, 40), 12);
        PanelParts.Text(ctx, closed, "label_hint", "点击拆开新人红包", 50, new Vector2(0, -220), 12, RedPacketParts.GoldText);

        GameObject detail = PanelParts.Child(ctx, body, "c2_detail_red_packet");
        // AmountCard adds a "label_hint" of its own, and the closed group has one too, so look
        // that label up through its group and not by name alone.
        RedPacketParts.AmountCard(ctx, detail, "label_get_cash", "新人现金红包", "0.3元", new Vector2(0, 100), 10);
        RedPacketParts.TakeButton(ctx, detail, "btn_receive", "立即领取", new Vector2(0, -300), 12, video: false);
        return root;
    }
}

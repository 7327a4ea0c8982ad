/*
 * Registers the builder of the red-packet result popup. Build makes the root and a 900-sized
 * envelope, then nests the amount card and both marks inside one opened-packet group, so they move
 * and hide together with it.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>The red-packet result popup: the opened envelope with the amount paid on its card, and the merge or video mark.</summary>
public sealed class RedpacketRewardPopupPanelTemplate : ITemplateSource
{
    public void Define(TemplateCatalog catalog) => catalog.Add(GlobalAssetName.g_UI_RedPacketRewardPopupPanel_RedpacketRewardPopupPanel, Build);

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, RedpacketRewardPopupPanelArguments.PANEL_NAME);
        GameObject body = RedPacketParts.Envelope(ctx, root, "恭喜获得", 900);
        GameObject opened = PanelParts.Child(ctx, body, "c2_open_red_packet");
        RedPacketParts.AmountCard(ctx, opened, "label_cash", "现金红包（元）", "0.35", new Vector2(0, 60), 10);

        // The video mark and the merge mark below share x 0 and differ by just 20 in y (-230 and
        // -250), so they overlap if both show. Neither is deactivated here, so code that fills the
        // popup has to leave one visible.
        GameObject video = PanelParts.Child(ctx, opened, "c2_video", new Vector2(0, -230));
        PanelParts.Icon(ctx, video, "sprite_video", "icon_video", 72, 72, new Vector2(-170, 0), 12);
        PanelParts.Text(ctx, video, "label_video", "看视频奖励", 48, new Vector2(40, 0), 12, RedPacketParts.GoldText);

        GameObject merge = PanelParts.Child(ctx, opened, "c2_merge", new Vector2(0, -250));
        PanelParts.Icon(ctx, merge, "sprite_coin", "icon_red_packet", 80, 80, new Vector2(-200, 0), 12);
        PanelParts.Text(ctx, merge, "label_merge", "红包已存入余额", 50, new Vector2(40, 0), 12, RedPacketParts.GoldText);
        return root;
    }
}

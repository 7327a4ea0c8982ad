/*
 * Builds both stages of the popup into one envelope body: c2_open with the seal, video hint and
 * close cross, and c2_get with the amount and take button. The two groups sit at the body's origin
 * and overlap, and neither is hidden here, so the view has to show one at a time. Their children
 * use body coordinates as a result.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>The merge red-packet popup: the closed packet to open with a video (or close), and the paid packet to take.</summary>
public sealed class EliminateRedPacketRewardPopupPanelTemplate : ITemplateSource
{
    public void Define(TemplateCatalog catalog) =>
        catalog.Add(GlobalAssetName.g_UI_EliminateRedPacketRewardPopupPanel_EliminateRedPacketRewardPopupPanel, Build);

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, EliminateRedPacketRewardPopupPanelArguments.PANEL_NAME);
        GameObject body = RedPacketParts.Envelope(ctx, root, "合成奖励红包");

        GameObject open = PanelParts.Child(ctx, body, "c2_open");
        PanelParts.Text(ctx, open, "label_tip", "合成得到一个现金红包", 50, new Vector2(0, 250), 11, RedPacketParts.GoldText);
        RedPacketParts.Seal(ctx, open, "btn_open", new Vector2(0, 20), 12);
        // The icon and its caption are siblings of btn_open, so hiding or moving the button does
        // not affect them.
        PanelParts.Icon(ctx, open, "sprite_video", "icon_video", 72, 72, new Vector2(-180, -230), 12);
        PanelParts.Text(ctx, open, "label_video", "看视频开红包", 50, new Vector2(30, -230), 12, RedPacketParts.GoldText);
        // Parented to c2_open, so the cross disappears together with that stage.
        RedPacketParts.CloseButton(ctx, open, 20);

        GameObject get = PanelParts.Child(ctx, body, "c2_get");
        RedPacketParts.AmountCard(ctx, get, "label_cash", "现金红包（元）", "0.35", new Vector2(0, 100), 10);
        PanelParts.Text(ctx, get, "label_remain_times", "今日还有3次机会", 44, new Vector2(0, -160), 12, RedPacketParts.GoldText);
        RedPacketParts.TakeButton(ctx, get, "btn_get", "领取", new Vector2(0, -330), 12, video: false);
        return root;
    }
}

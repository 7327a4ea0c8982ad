/*
 * Registers one builder for each of the three lucky draw popups and assembles their widget trees
 * in code. Each builder makes a root under the panel's own name, puts a body below it and hangs
 * sprites, labels and buttons from that body, then returns the root. Positions are local to the
 * parent, so moving a group carries its children along, and the integer depths order what
 * overlaps. Labels created with empty text show nothing until something writes to them. The
 * builders share no state and can run in any order.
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
/// The lucky draw's three popups. The draw: a big red packet "LuckDrawQuill" whose packet breathes
/// ("daiji") and spins or bounces for each prize ("dianji" cash, "dianji2" withdrawal chance, "dianji3"
/// a 2048 car), its gold open button and the chances line; and the cash view "c2_get" over it. The hint:
/// the missing points and today's chances. The result: a prize line and its take button.
/// </summary>
public sealed class LuckyDrawTemplates : ITemplateSource
{
    /// <summary>
    /// Passes the builders as delegates, so registering creates no objects; a tree is made only
    /// when a builder is invoked with a context.
    /// </summary>
    public void Define(TemplateCatalog catalog)
    {
        catalog.Add(GlobalAssetName.g_UI_LuckyDrawPanel_LuckyDrawPopupPanel, BuildDraw);
        catalog.Add(GlobalAssetName.g_UI_LuckyDrawHintPopupPanel_LuckyDrawHintPopupPanel, BuildHint);
        catalog.Add(GlobalAssetName.g_UI_LuckyDrawResultPopupPanel_LuckyDrawResultPopupPanel, BuildResult);
    }

    private static GameObject BuildDraw(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, LuckyDrawPopupPanelArguments.PANEL_NAME);
        GameObject body = PanelParts.Child(ctx, root, BasePopupPanel.BODY);

        GameObject quill = PanelParts.Child(ctx, body, "LuckDrawQuill");
        UISkeletonAnimation skeleton = quill.AddComponent<UISkeletonAnimation>();
        skeleton.Width = 620;
        skeleton.Height = 780;
        GameObject packet = PanelParts.Child(ctx, quill, "packet");
        // The clips act on this bone, so only what hangs from the packet (glow, picture, two
        // titles) spins and pulses. The open button and the chances line hang from the quill
        // beside it and keep still; parenting them to the packet would turn them too.
        skeleton.Bone = packet.Transform;
        // Clip names are the keys for playback and must match the strings used to play them. The
        // idle clip has the smallest pulse, 0.04; the first two prize clips differ only in the
        // direction of spin, and the third has no spin but the largest pulse, 0.35.
        skeleton.Clips =
        [
            new UISkeletonClip { Name = "daiji", Duration = 1.4f, PulseScale = 0.04f },
            new UISkeletonClip { Name = "dianji", Duration = 1.6f, Spin = 450f, PulseScale = 0.2f },
            new UISkeletonClip { Name = "dianji2", Duration = 1.6f, Spin = -450f, PulseScale = 0.2f },
            new UISkeletonClip { Name = "dianji3", Duration = 1.2f, PulseScale = 0.35f },
        ];
        EconomyParts.Icon(ctx, packet, "glow", "glow", 900, 900, new Vector2(0, 0), 0);
        EconomyParts.Icon(ctx, packet, "sprite_packet", "lucky_packet", 600, 760, Vector2.Zero, 1);
        PanelParts.Text(ctx, packet, "label_title", "幸运红包", 80, new Vector2(0, 250), 3, EconomyParts.Gold);
        PanelParts.Text(ctx, packet, "label_sub", "好运来袭，最高可提现", 40, new Vector2(0, 160), 3, Color.White);
        UICorvaneButton open = EconomyParts.Button(ctx, quill, "btn_open", "open_coin", 250, 250, new Vector2(0, -80), 4);
        PanelParts.Text(ctx, open.GameObject, "label", "開", 110, new Vector2(0, 6), 5, new Color(0.6f, 0.25f, 0f));
        PanelParts.Sprite(ctx, PanelParts.Child(ctx, quill, "remain_bg", new Vector2(0, -300)), "pill_dark", 520, 76, 4, sliced: true);
        PanelParts.Text(ctx, quill, "label_remain_times", "", 42, new Vector2(0, -300), 5, Color.White);

        // The cash view uses depths 10 and 11, above the 0 to 5 of the packet view, so it covers
        // the packet while both are active. A new widget in the packet view has to stay below 10
        // to keep that true.
        GameObject get = PanelParts.Child(ctx, body, "c2_get");
        PanelParts.Sprite(ctx, get, "popup_frame_gold", 880, 960, depth: 10, sliced: true);
        // Sits clear of the frame: the frame is 960 high, so its top edge is at 480, while this
        // 100-high pill spans 510 to 610.
        GameObject top = PanelParts.Child(ctx, get, "c2_top_tip", new Vector2(0, 560));
        PanelParts.Sprite(ctx, top, "pill_dark", 860, 100, depth: 10, sliced: true);
        PanelParts.Text(ctx, top, "label_get_tip1", "", 40, Vector2.Zero, 11, Color.White);
        PanelParts.Text(ctx, get, "label_get_tip2", "", 60, new Vector2(0, 330), 11, EconomyParts.RedText);
        EconomyParts.Icon(ctx, get, "glow", "glow", 500, 360, new Vector2(0, 140), 10);
        PanelParts.Text(ctx, get, "label_cash", "", 110, new Vector2(0, 140), 11, EconomyParts.RedText);
        PanelParts.Text(ctx, get, "label_get_tip3", "", 44, new Vector2(0, -40), 11, EconomyParts.Ink);
        PanelParts.Text(ctx, get, "label_tixian_diff", "", 44, new Vector2(0, -120), 11, EconomyParts.Ink);
        // The two 330-wide buttons at -190 and 190 span -355 to -25 and 25 to 355, leaving a gap
        // of 50 between them.
        GameObject buttons = PanelParts.Child(ctx, get, "c2_open_red_packet", new Vector2(0, -300));
        PanelParts.Button(ctx, buttons, "btn_draw", "btn_blue", 330, 140, new Vector2(-190, 0), 11, "稍后再说", 50);
        PanelParts.Button(ctx, buttons, "btn_close", "btn_orange", 330, 140, new Vector2(190, 0), 11, "开心收下", 50);
        get.SetActive(false);
        return root;
    }

    private static GameObject BuildHint(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, LuckyDrawHintPopupPanelArguments.PANEL_NAME);
        GameObject body = EconomyParts.PopupWithTitle(ctx, root, 860, 700, "幸运红包");
        EconomyParts.Icon(ctx, body, "sprite_packet", "lucky_packet", 180, 230, new Vector2(0, 130), 2);
        PanelParts.Text(ctx, body, "label_tip", "", 52, new Vector2(0, -40), 3);
        PanelParts.Text(ctx, body, "label_remain_times", "", 42, new Vector2(0, -120), 3);
        PanelParts.Button(ctx, body, "btn_know", "btn_green", 400, 140, new Vector2(0, -250), 3, "继续合成", 54);
        // The offset follows the popup size: half of 860 by 700 is 430 by 350, so the button's
        // centre is 50 in from the right and top edges. Resizing the popup means moving this as
        // well.
        EconomyParts.CloseButton(ctx, body, new Vector2(380, 300), 4);
        return root;
    }

    private static GameObject BuildResult(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, LuckyDrawResultPopupPanelArguments.PANEL_NAME);
        GameObject body = EconomyParts.PopupWithTitle(ctx, root, 800, 720, "恭喜获得");
        // Holds everything below the title, the close button included, so hiding this group also
        // removes the way to close the popup by that button. A group of the same name exists in
        // the draw popup's cash view, with different children.
        GameObject packet = PanelParts.Child(ctx, body, "c2_open_red_packet");
        PanelParts.Text(ctx, packet, "label_reward_tip", "", 50, new Vector2(0, 190), 3, EconomyParts.Brown);
        PanelParts.Text(ctx, packet, "label_cash", "", 110, new Vector2(0, 60), 3, EconomyParts.RedText);
        PanelParts.Text(ctx, packet, "label_score", "", 40, new Vector2(0, -70), 3, EconomyParts.Ink);
        PanelParts.Button(ctx, packet, "btn_get", "btn_orange", 420, 140, new Vector2(0, -230), 3, "开心收下", 54);
        EconomyParts.CloseButton(ctx, packet, new Vector2(350, 310), 4);
        return root;
    }
}

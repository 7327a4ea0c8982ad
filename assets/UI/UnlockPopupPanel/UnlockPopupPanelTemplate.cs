/*
 * Registers one builder in the template catalog and, when that builder runs, assembles the popup's
 * object tree. Build makes the root and the body first, since the decorations, labels and button
 * hang from the body or from one another by local offsets. The parts take their stacking from
 * explicit depths, from 2 for the burst up to 9 for the video icon.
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
/// The unlock-by-video popup: a blue ribbon, the offered picture on a burst of light with its "+1"
/// count, the offer's text, the green "watch a video to unlock" button with its play icon, and the
/// close cross.
/// </summary>
public sealed class UnlockPopupPanelTemplate : ITemplateSource
{
    public void Define(TemplateCatalog catalog) => catalog.Add(GlobalAssetName.g_UI_UnlockPopupPanel_UnlockPopupPanel, Build);

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, UnlockPopupPanelArguments.PANEL_NAME);
        GameObject body = PanelParts.PopupBody(ctx, root, 860, 1000);
        FlowParts.Ribbon(ctx, body, "ribbon", "免费解锁", 490, 560, "ribbon_blue");
        FlowParts.CloseButton(ctx, body, new Vector2(380, 450));

        GameObject glow = PanelParts.Child(ctx, body, "glow", new Vector2(0, 140));
        UITexture burst = glow.AddComponent<UITexture>();
        // The burst borrows the level-up popup's texture, so a change to that asset shows here
        // too.
        burst.MainTexture = ctx.Asset<Texture2D>(GlobalAssetName.g_UI_LevelUpPopupPanel_tex_public);
        burst.Width = 620;
        burst.Height = 620;
        burst.Depth = 2;
        UI2DSprite icon = PanelParts.Child(ctx, body, "sprite2d_icon", new Vector2(0, 140)).AddComponent<UI2DSprite>();
        icon.Width = 128;
        icon.Height = 128;
        icon.Depth = 4;
        UILabel count = PanelParts.Text(ctx, body, "label_count", "1", 84, new Vector2(210, 30), 6, FlowParts.Highlight);
        // Being a child of the count, the "x" moves with it: (-50, -6) from (210, 30) puts it at
        // (160, 24) in the body.
        PanelParts.Text(ctx, count.GameObject, "times", "x", 60, new Vector2(-50, -6), 6, FlowParts.Highlight);
        PanelParts.Text(ctx, body, "label_name", "", 64, new Vector2(0, -160), 6, FlowParts.Ink);

        UICorvaneButton unlock = PanelParts.Button(ctx, body, "btn_unlock", "btn_green", 600, 160, new Vector2(0, -340), 8, "看视频解锁", 60);
        // Shifts the caption 40 to the right to make room for the play icon.
        unlock.label!.Transform.LocalPosition = new Vector3(40, 6, 0);
        PanelParts.Icon(ctx, unlock.GameObject, "video", "icon_video", 96, 96, new Vector2(-190, 6), 9);
        return root;
    }
}

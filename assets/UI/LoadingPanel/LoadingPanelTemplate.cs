using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The lock and now-loading overlay, above every stacked panel: "go_collider" (a collider over any
/// screen, no picture: the input blocker) and the spinner group "c2_nowloading" with its dark rounded
/// backdrop "sprite_bg" and "quill_nowloading", whose alpha fades the turning wheel below it.
/// </summary>
public sealed class LoadingPanelTemplate : ITemplateSource
{
    public const int OverlayDepth = 9000;

    public void Define(TemplateCatalog catalog) => catalog.Add(GlobalAssetName.g_UI_LoadingPanel_LoadingPanel, Build);

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, LoadingPanelArguments.PANEL_NAME, OverlayDepth);
        GameObject blocker = PanelParts.Child(ctx, root, "go_collider");
        blocker.AddComponent<UIBoxCollider>().Size = new Vector2(4000, 4000);

        GameObject group = PanelParts.Child(ctx, root, "c2_nowloading");
        GameObject bg = PanelParts.Child(ctx, group, "sprite_bg");
        PanelParts.Sprite(ctx, bg, "pill_dark", 300, 300, depth: 1, sliced: true).Alpha = 0f;

        GameObject quill = PanelParts.Child(ctx, group, "quill_nowloading");
        UISkeletonAnimation skeleton = quill.AddComponent<UISkeletonAnimation>();
        skeleton.Depth = 2;
        skeleton.Alpha = 0f;
        GameObject wheel = PanelParts.Child(ctx, quill, "wheel");
        PanelParts.Sprite(ctx, wheel, "spinner", 180, 180, depth: 3);
        wheel.AddComponent<RotateCoinNoGlide>().speed = 360f;
        return root;
    }
}

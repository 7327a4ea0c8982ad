using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The light-tip overlay, above every stacked panel and below the lock overlay: the hidden tip
/// "go_lightTip" that every tip is copied from, a plain widget (its alpha fades the tip) holding the
/// dark rounded background "tex" and the white text "label".
/// </summary>
public sealed class LightTipPanelTemplate : ITemplateSource
{
    public const int OverlayDepth = 8000;

    public void Define(TemplateCatalog catalog) => catalog.Add(GlobalAssetName.g_UI_LightTipPanel_LightTipPanel, Build);

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = PanelParts.Root(ctx, LightTipPanelArguments.PANEL_NAME, OverlayDepth);
        GameObject tip = PanelParts.Child(ctx, root, "go_lightTip");
        UIWidget widget = tip.AddComponent<UIWidget>();
        widget.Width = 780;
        widget.Height = 126;
        PanelParts.Sprite(ctx, PanelParts.Child(ctx, tip, "tex"), "pill_dark", 780, 126, depth: 0, sliced: true);
        PanelParts.Label(PanelParts.Child(ctx, tip, "label"), "", fontSize: 48, depth: 1);
        tip.SetActive(false);
        return root;
    }
}

using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.UI;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>
/// The full-screen click mask every panel puts behind its widgets: a dark-blue plain sprite far below
/// the panel's own depths, a collider and a silent button. The panel sizes it to the screen and sets
/// its alpha (almost clear behind screens, a dim behind popups).
/// </summary>
public sealed class BasePanelMaskTemplate : ITemplateSource
{
    public const int MaskDepth = -1000;

    private static readonly Color Dim = new(0.04f, 0.05f, 0.12f);

    public void Define(TemplateCatalog catalog) => catalog.Add(GlobalAssetName.g_Common_UI_BasePanelMask, Build);

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject mask = ctx.Create("BasePanelMask");
        UISprite sprite = PanelParts.Sprite(ctx, mask, "white", 1080, 1920, MaskDepth);
        sprite.Color = Dim;
        mask.AddComponent<UIBoxCollider>();
        UICorvaneButton button = mask.AddComponent<UICorvaneButton>();
        // Pressing the background must not tint the dim.
        button.enableUpdateColor = false;
        button.playSound = false;
        return mask;
    }
}

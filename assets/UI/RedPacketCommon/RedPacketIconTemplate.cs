/*
 * Builds a single-object icon, the red packet picture on a square UI2DSprite, and registers it
 * under the shared icon key. Size sets both sides, and Depth is left at the component's default,
 * so code that needs a certain drawing order must set it on its copy.
 */
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>The red-packet icon that red-coin flights copy: the red packet picture as a 2D sprite.</summary>
public sealed class RedPacketIconTemplate : ITemplateSource
{
    public const int Size = 96;

    public void Define(TemplateCatalog catalog) => catalog.Add(GlobalAssetName.g_Common_Icons_RedPacketIcon, Build);

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = ctx.Create("RedPacketIcon");
        UI2DSprite icon = root.AddComponent<UI2DSprite>();
        icon.Sprite2D = ctx.Asset<Sprite>(GlobalAssetName.g_Icon_icon_red_pack);
        icon.Width = Size;
        icon.Height = Size;
        return root;
    }
}

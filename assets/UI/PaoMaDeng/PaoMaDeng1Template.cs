/*
 * Builds the banner strip with an avatar and one line of text. The avatar and label are stored in
 * the PaoMaDeng1 component's Head and Text as they are made, so the banner can reach them without
 * a search by name; a part that is replaced must be assigned again.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.UI;

/// <summary>The bullet-comment banner: a light strip with a round avatar and the withdrawal line.</summary>
public sealed class PaoMaDeng1Template : ITemplateSource
{
    public void Define(TemplateCatalog catalog) => catalog.Add(GlobalAssetName.g_UI_MainPanel_PaoMaDeng1, Build);

    private static GameObject Build(TemplateContext ctx)
    {
        GameObject root = ctx.Create("PaoMaDeng1");
        PaoMaDeng1 banner = root.AddComponent<PaoMaDeng1>();
        EconomyParts.Icon(ctx, root, "bg", "marquee_strip", 760, 72, Vector2.Zero, 20, sliced: true);
        banner.Head = EconomyParts.Icon(ctx, root, "Head", "1", 60, 60, new Vector2(-340, 0), 21);
        banner.Text = PanelParts.Text(ctx, root, "Text", "", 34, new Vector2(30, 0), 22);
        return root;
    }
}

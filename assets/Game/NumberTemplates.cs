using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.Game.Core;
using Vellmark.PackageBuilder;

namespace Vellmark.Assets.Game;

/// <summary>
/// The shared number label (for a car template without a label of its own) and the digit the labels
/// are laid out from: an unlit sprite, one unit per sprite pixel (the face scale sizes it).
/// </summary>
public sealed class NumberTemplates : ITemplateSource
{
    /// <summary>The box the shared label is made around: a car of the usual size.</summary>
    public static readonly Vector3 CarBoxMin = new(-0.5f, 0, -1.05f), CarBoxMax = new(0.5f, 0.95f, 1.05f);

    public void Define(TemplateCatalog catalog)
    {
        catalog.Add(GlobalAssetName.g_Common_CarNumber_numbers, ctx => NumberLabelBuilder.Build(ctx, null, CarBoxMin, CarBoxMax));
        catalog.Add(GlobalAssetName.g_Game_CarNumberDigit, BuildDigit);
    }

    private static GameObject BuildDigit(TemplateContext ctx)
    {
        GameObject digit = ctx.Create("CarNumberDigit");
        digit.AddComponent<SpriteRenderer>().PixelsPerUnit = 1f;
        return digit;
    }
}

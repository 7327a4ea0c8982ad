/*
 * Fills in the builder's art hook: generates the art, lists each asset as a package source, and
 * writes the contact sheet if a path is given.
 */
using Vellmark.PackageBuilder.Art;

namespace Vellmark.PackageBuilder;

public static partial class Program
{
    static partial void AddGeneratedArt(List<SourceAsset> sources, string? contactSheet, ref bool added)
    {
        IReadOnlyList<GeneratedAsset> generated = ArtCatalog.Generate();
        foreach (GeneratedAsset g in generated) sources.Add(new SourceAsset(g.Path, g.Asset));
        added = true;
        if (contactSheet != null) ArtCatalog.WriteContactSheet(generated, contactSheet);
    }
}

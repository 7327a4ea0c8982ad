/*
 * Runs the catalog in its constructor and offers the result as a list and by path.
 */
using Vellmark.PackageBuilder.Art;

namespace Vellmark.PackageBuilder.Tests.Art;

/// <summary>The catalog's output, generated once for all art tests.</summary>
public sealed class GeneratedArt
{
    public GeneratedArt()
    {
        Assets = ArtCatalog.Generate();
        // Grouping first keeps a duplicate path from throwing here, so that ArtCatalogTests can
        // report it.
        ByPath = Assets.GroupBy(a => a.Path).ToDictionary(g => g.Key, g => g.First().Asset, StringComparer.Ordinal);
    }

    public IReadOnlyList<GeneratedAsset> Assets { get; }

    public IReadOnlyDictionary<string, Vellmark.Engine.Assets.Asset> ByPath { get; }

    public T Get<T>(string path) where T : Vellmark.Engine.Assets.Asset => Assert.IsType<T>(ByPath[path]);
}

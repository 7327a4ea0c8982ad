namespace Vellmark.PackageBuilder;

/// <summary>A bundle of the package: its name, its assets in path order and the bundles it depends on.</summary>
public sealed record PlannedBundle(string Name, IReadOnlyList<PlannedAsset> Assets, IReadOnlyList<string> Depend)
{
    /// <summary>The bundle's virtual file name in the file table.</summary>
    public string VirtualName => PackagePlan.BundleFolder + "/" + Name + ".bundle";
}
